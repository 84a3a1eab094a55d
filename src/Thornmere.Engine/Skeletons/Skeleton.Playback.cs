namespace Thornmere.Engine;

public sealed partial class Skeleton
{
    /// <summary>How long a new motion takes to blend in from the pose before it.</summary>
    public float FadeSeconds = 0.08f;

    private readonly Queue<(Motion Motion, bool Loop)> _waiting = [];
    private float _time;
    private float _fadeLeft;
    private int _nextCue;
    private int _interruptions;
    private bool _hasEnded;
    private bool _hasMoved;
    private bool _isAtRest = true;

    /// <summary>Raised when a motion reaches its end, each time round for a loop, but not for one cut short.</summary>
    public event Action<Motion>? Completed;

    /// <summary>Raised for each cue that the current motion passes.</summary>
    public event Action<Cue>? Cued;

    /// <summary>A motion that has ended stays current, and holds its last pose.</summary>
    public Motion? Current { get; private set; }

    public bool IsLooping { get; private set; }

    /// <summary>1 is the pace at which the motions were written; 0 holds them.</summary>
    [Stored]
    public float Speed { get; set; } = 1;

    /// <summary>Seconds into the current motion. Setting it skips the cues in between.</summary>
    public float Time
    {
        get => _time;
        set
        {
            if (Current is not { Length: var length, Cues: var cues })
                return;

            GoTo(IsLooping ? MathF.Max(value, 0) % length : Math.Clamp(value, 0, length));
            while (_nextCue < cues.Length && cues[_nextCue].Time < _time)
                _nextCue++;
        }
    }

    public bool HasMotion(string name) => Figure?.Plan.FindMotion(name) is not null;

    /// <summary>Plays a motion from its beginning, in place of the current one and of those waiting.</summary>
    /// <exception cref="ArgumentException">The figure has no such motion; what was playing goes on.</exception>
    public void Play(string name, bool loop = false)
    {
        var motion = Find(name);
        _waiting.Clear();
        Begin(motion, loop);
    }

    /// <summary>Plays a motion when the current one next reaches its end, or at once if nothing is playing.</summary>
    public void PlayNext(string name, bool loop = false)
    {
        if (Current is null || _hasEnded)
            Play(name, loop);
        else
            _waiting.Enqueue((Find(name), loop));
    }

    /// <summary>Drops the current motion and those waiting. The figure keeps its pose.</summary>
    public void Stop()
    {
        CurrentPose();
        _waiting.Clear();
        Current = null;
        GoTo(0);
    }

    /// <summary>Stands the figure as it was drawn. A motion played straight afterwards does not blend in.</summary>
    public void ResetPose()
    {
        _pose?.Rest();
        (_isAtRest, _hasMoved, _fadeLeft) = (true, false, 0);
    }

    private Motion Find(string name) => Figure?.Plan.FindMotion(name) ?? throw Missing("motion", name);

    private void Begin(Motion motion, bool loop)
    {
        CurrentPose()!.Remember();
        (Current, IsLooping) = (motion, loop);
        GoTo(0);
        _fadeLeft = _isAtRest || FadeSeconds <= 0 ? 0 : 1;
    }

    private void GoTo(float time)
    {
        (_time, _nextCue, _fadeLeft, _hasEnded, _hasMoved) = (time, 0, 0, false, true);
        _interruptions++;
    }

    private void Advance(float seconds)
    {
        if (Current is null)
            return;

        (_hasMoved, _isAtRest) = (true, false);
        while (seconds > 0 && Current is { } motion)
        {
            var left = motion.Length - _time;
            _fadeLeft = _fadeLeft > 0 ? _fadeLeft - seconds / FadeSeconds : 0;
            _time = seconds < left ? _time + seconds : motion.Length;
            seconds -= left;
            if (_hasEnded || !RaiseCues(motion) || seconds < 0 || !Finish(motion))
                return;
        }
    }

    /// <returns>False when a listener took the playback elsewhere.</returns>
    private bool RaiseCues(Motion motion)
    {
        var before = _interruptions;
        while (before == _interruptions && _nextCue < motion.Cues.Length && motion.Cues[_nextCue].Time <= _time)
        {
            var cue = motion.Cues[_nextCue++];
            Cued?.Invoke(cue);
        }

        return before == _interruptions;
    }

    /// <returns>Whether something goes on that can use the rest of the frame's time.</returns>
    private bool Finish(Motion motion)
    {
        if (_waiting.TryDequeue(out var next))
            Begin(next.Motion, next.Loop);
        else if (IsLooping)
            (_time, _nextCue, _hasMoved) = (0, 0, true);
        else
            _hasEnded = true;

        var before = _interruptions;
        Completed?.Invoke(motion);
        return before == _interruptions && !_hasEnded;
    }
}
