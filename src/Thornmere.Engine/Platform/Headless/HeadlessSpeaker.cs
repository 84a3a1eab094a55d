namespace Thornmere.Engine;

/// <summary>A speaker that makes no sound, and keeps the latest voices to be looked at.</summary>
public sealed class HeadlessSpeaker : ISpeaker
{
    private const int Remembered = 256;

    private readonly List<Voice> _played = [];

    public float Volume { get; set; }
    public bool IsPaused { get; set; }

    /// <summary>The voices started most recently, the oldest first.</summary>
    public IReadOnlyList<Voice> Played => _played;

    /// <summary>Lets go of the voices that have ended, and so of their clips, as a real speaker does.</summary>
    public void ForgetEnded() => _played.RemoveAll(voice => !voice.IsPlaying);

    public void Play(Voice voice)
    {
        if (_played.Count == Remembered)
            _played.RemoveAt(0);
        _played.Add(voice);
    }
}
