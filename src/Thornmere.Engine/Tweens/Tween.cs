namespace Thornmere.Engine;

/// <summary>
/// A change spread over time. It plays from the moment it is made, reads its start value when its delay is over,
/// and is discarded when it finishes. A discarded tween ignores every call, so a handle is always safe to keep.
/// </summary>
public abstract partial class Tween
{
    /// <summary>The lap count of a tween that never finishes.</summary>
    public const int Forever = -1;

    private float _waited;
    private bool _isPaused;
    private bool _isReversed;
    private bool _isStopping;

    private protected Tween(EngineObject? target, float seconds)
    {
        Target = target;
        LapSeconds = Math.Max(seconds, 0);
        All.Add(this);
    }

    /// <summary>What the tween changes. Once that is destroyed, the tween ends without calling anything.</summary>
    public EngineObject? Target { get; }

    /// <summary>False once the tween has been discarded.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>The sequence that plays this tween, if it does not play by itself.</summary>
    internal TweenSequence? Owner { get; set; }

    internal bool HasLostTarget => Target is { IsAlive: false };

    public void Pause() => _isPaused = true;

    /// <summary>Plays on in the direction it last had.</summary>
    public void Resume() => _isPaused = false;

    /// <summary>Plays towards the end.</summary>
    public void RunForwards() => (_isReversed, _isPaused) = (false, false);

    /// <summary>Plays towards the start, and rests there.</summary>
    public void RunBackwards() => (_isReversed, _isPaused) = (true, false);

    /// <summary>Jumps to a time, counted over all laps and without the delay, and plays on or pauses there.</summary>
    public void Seek(float seconds, bool playOn)
    {
        _isPaused = !playOn;
        MoveTo(Math.Max(seconds, 0));
    }

    /// <summary>Discards the tween. With <paramref name="finish"/> it first jumps to its end, if it has one.</summary>
    public void Stop(bool finish = false)
    {
        if (finish && !_isStopping)
        {
            _isStopping = true;
            if (_laps != Forever && !IsFinished)
                MoveTo(double.PositiveInfinity);
        }
        Discard(quietly: HasLostTarget);
    }

    internal virtual void Discard(bool quietly)
    {
        if (!IsAlive)
            return;

        IsAlive = false;
        if (!quietly)
            Notify(ref _whenStopped);
        _whenStarted = _whenStepped = _whenFinished = _whenStopped = null;
    }

    private void Step(float delta)
    {
        if (Owner is null && CanMove() && !_isPaused && (_isReversed ? IsPastStart : !IsFinished))
            Advance(delta);
    }

    private void Advance(float delta)
    {
        if (_hasBegun)
        {
            MoveTo(_isReversed ? _time - delta : _time + delta);
            return;
        }

        _waited += delta;
        if (_waited >= Delay)
            MoveTo(_waited - Delay);
    }

    // A callback that fails is dropped, or it would be reported again in every frame.
    private static void Notify(ref Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception fault)
        {
            callback = null;
            Faults.Report(fault, "a tween's callback");
        }
    }
}
