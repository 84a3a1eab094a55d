namespace Thornmere.Engine;

/// <summary>One playing of a clip. It outlasts the clip's bundle, and ignores the time scale.</summary>
public sealed class Voice
{
    private readonly float _endsAt;
    private volatile float _volume;
    private volatile float _pan;
    private volatile bool _stopped;

    private Voice(SoundClip clip, float volume, bool loops, float from, float pan)
    {
        (Clip, Volume, Loops, Pan) = (clip, volume, loops, pan);
        Cursor = (int)(from * SoundClip.SampleRate) * SoundClip.Channels;
        _endsAt = Frame.UnscaledTime + clip.Seconds - from;
    }

    public SoundClip Clip { get; }
    public bool Loops { get; }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = value > 0 ? MathF.Min(value, 1) : 0;
    }

    /// <summary>From -1, heard on the left only, through 0, on both sides alike, to 1, on the right only.</summary>
    public float Pan
    {
        get => _pan;
        set => _pan = Math.Clamp(value, -1, 1);
    }

    /// <summary>Goes by the frame's clock, so the answer is the same with and without a sound device.</summary>
    public bool IsPlaying => !_stopped && (Loops || Frame.UnscaledTime < _endsAt);

    internal bool IsStopped => _stopped;

    /// <summary>The next sample to be mixed. It belongs to the mixer's thread, as does <see cref="Level"/>.</summary>
    internal int Cursor { get; set; }

    /// <summary>The volume that was mixed last.</summary>
    internal float Level { get; set; }

    /// <summary>Plays a clip without a source.</summary>
    /// <param name="from">How many seconds into the clip it begins.</param>
    /// <param name="pan">The side that it is heard on, as <see cref="Pan"/>.</param>
    public static Voice Play(SoundClip clip, float volume = 1, bool loops = false, float from = 0, float pan = 0)
    {
        var voice = new Voice(clip, volume, loops, from, pan);
        Platform.Current.Speaker.Play(voice);
        return voice;
    }

    public void Stop() => _stopped = true;
}
