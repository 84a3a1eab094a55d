namespace Thornmere.Engine;

/// <summary>
/// Plays an mp4 file, with its sound, into a render texture. Once it has a path and a target it prepares by itself
/// and shows the first picture. A film that cannot be played leaves the target empty and raises no event.
/// </summary>
public sealed class FilmPlayer : Component
{
    public RenderTexture? Target;

    private FilmReel? _reel;
    private Voice? _voice;
    private double _seconds;
    private bool _stopped;
    private bool _failed;

    /// <summary>Raised when the first picture is there.</summary>
    public event Action? Prepared;

    /// <summary>Raised once for each play to the end. The last picture stays.</summary>
    public event Action? Ended;

    /// <summary>The film's file on this machine.</summary>
    public string Path
    {
        get;
        set
        {
            Stop();
            (field, _stopped, _failed) = (value, false, false);
        }
    } = "";

    public bool IsPrepared { get; private set; }
    public bool IsPlaying { get; private set; }

    /// <summary>The number of the picture that is due, from 0, at 30 a second. Setting it jumps there.</summary>
    public int Picture
    {
        get => (int)(_seconds * FilmReel.Rate + 1e-3);
        set
        {
            _seconds = (double)Math.Max(value, 0) / FilmReel.Rate;
            Silence();
            if (value < _reel?.Shown)
                Close();
        }
    }

    internal string Decoder { get; set; } = FfmpegRun.UsualProgram;

    /// <summary>Plays as soon as the film is prepared; after its end, from the start again.</summary>
    public void Play() => (IsPlaying, _stopped) = (!_failed, false);

    /// <summary>Goes back to the start and lets go of the decoder. The target keeps its picture.</summary>
    public void Stop()
    {
        Close();
        (IsPlaying, IsPrepared, _stopped, _seconds) = (false, false, true, 0);
    }

    protected override void OnEnable() => _stopped = false;

    protected override void OnDisable() => Stop();

    protected override void OnUpdate()
    {
        if (_stopped || _failed || Path.Length == 0 || !Target.Exists())
            return;

        var reel = _reel ??= new FilmReel(Decoder, Path, Target.Width, Target.Height);
        if (reel.Failure is { } failure)
        {
            Fail(failure, Target);
            return;
        }

        if (IsPlaying && IsPrepared)
            RunClock(reel);
        if (reel.WindTo(Picture) is { } picture)
            Target.Draw(picture);

        if (!IsPrepared && reel.Shown >= 0)
        {
            IsPrepared = true;
            Prepared?.Invoke();
        }
        else if (IsPlaying && reel.IsSpent && Picture > reel.Shown)
        {
            Stop();
            Ended?.Invoke();
        }
    }

    /// <summary>The clock starts with the sound, and late pictures are skipped to keep up with it.</summary>
    private void RunClock(FilmReel reel)
    {
        if (_voice is not null)
            _seconds += Frame.UnscaledDelta;
        else if (reel.Shown >= Picture || reel.IsSpent)
            _voice = Voice.Play(new SoundClip(reel.Sound) { Name = Path }, from: (float)_seconds);
    }

    private void Fail(string reason, RenderTexture target)
    {
        Stop();
        _failed = true;
        Log.Warning($"The film {Path} cannot be played: {reason}");

        var nothing = new Texture(1, 1);
        target.Draw(nothing);
        nothing.Destroy();
    }

    private void Close()
    {
        Silence();
        _reel?.Dispose();
        _reel = null;
    }

    private void Silence()
    {
        _voice?.Stop();
        _voice = null;
    }
}
