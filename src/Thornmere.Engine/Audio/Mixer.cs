namespace Thornmere.Engine;

/// <summary>A speaker for a real device: the frame thread adds voices, the device's takes their sum.</summary>
public sealed class Mixer : ISpeaker
{
    private const int MostVoices = 32;

    // A change of volume takes up to 10 ms, because a sudden one clicks.
    private const float Glide = 100f / SoundClip.SampleRate;

    /// <summary>The level above which the sum is squeezed, so that a pile of hits does not crackle.</summary>
    private const float Knee = 0.8f;

    private readonly Lock _gate = new();
    private readonly List<Voice> _voices = [];

    public float Volume { get; set; }
    public bool IsPaused { get; set; }

    public void Play(Voice voice)
    {
        lock (_gate)
        {
            if (_voices.Count >= MostVoices)
                _voices.RemoveAt(Math.Max(_voices.FindIndex(static other => !other.Loops || other.IsStopped), 0));
            voice.Level = voice.Volume * Volume;
            _voices.Add(voice);
        }
    }

    /// <summary>Writes the next samples, left and right in turn, each between -1 and 1.</summary>
    public void Fill(Span<float> output)
    {
        output.Clear();
        lock (_gate)
        {
            for (var i = _voices.Count - 1; i >= 0 && !IsPaused; i--)
            {
                if (!Add(_voices[i], output))
                    _voices.RemoveAt(i);
            }
        }

        foreach (ref var sample in output)
        {
            if (MathF.Abs(sample) - Knee is > 0 and var excess)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
        }
    }

    /// <returns>Whether the voice has more to give.</returns>
    private bool Add(Voice voice, Span<float> output)
    {
        var samples = voice.Clip.Samples;
        var wanted = voice.IsStopped ? 0 : voice.Volume * Volume;

        // Turning to one side leaves that side as it was and quietens the other, so a sound ahead loses nothing.
        var (left, right) = (MathF.Min(1 - voice.Pan, 1), MathF.Min(1 + voice.Pan, 1));
        for (var i = 0; i + 1 < output.Length; i += SoundClip.Channels)
        {
            if (voice.Loops && voice.Cursor + 1 >= samples.Length)
                voice.Cursor = 0;
            if (voice.Cursor + 1 >= samples.Length)
                return false;

            voice.Level = Math.Clamp(wanted, voice.Level - Glide, voice.Level + Glide);
            output[i] += samples[voice.Cursor++] * voice.Level * left / -short.MinValue;
            output[i + 1] += samples[voice.Cursor++] * voice.Level * right / -short.MinValue;
        }
        return !voice.IsStopped || voice.Level > 0;
    }
}
