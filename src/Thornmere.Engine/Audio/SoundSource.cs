namespace Thornmere.Engine;

/// <summary>Plays one clip at a time, for as long as its object is active.</summary>
public sealed class SoundSource : Component
{
    public SoundClip? Clip;
    public bool Loops;
    public bool PlaysOnEnable = true;

    private Voice? _voice;

    /// <summary>From 0 to 1; a change is heard at once.</summary>
    [Stored]
    public float Volume
    {
        get;
        set
        {
            field = value;
            _voice?.Volume = value;
        }
    } = 1;

    public bool IsPlaying => _voice is { IsPlaying: true };

    /// <summary>Plays the clip from its start, in place of whatever was playing.</summary>
    public void Play()
    {
        Stop();
        if (IsRunning && Clip is not null)
            _voice = Voice.Play(Clip, Volume, Loops);
    }

    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();
}
