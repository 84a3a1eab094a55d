/*
 * Renders a sound description to 16-bit stereo samples as bytes. Render reads the settings, has
 * each Part play into one shared buffer, lets Room add echo and reverb to it, then folds the
 * buffer into a loop or cuts its quiet end, and scales it last. The order counts, as the gain
 * depends on the peak of the finished mix.
 */
using System.Runtime.InteropServices;

namespace Thornmere.Packer;

/// <summary>Turns a description into a clip's samples. While it works, a sample is (left, right).</summary>
internal static class Synthesiser
{
    public const int Rate = SoundClip.SampleRate;

    private const float LongestSeconds = 300;
    private const float LongestTail = 3;
    private const float Inaudible = 0.001f;

    public static byte[] Render(SourceValue description)
    {
        var source = description.AsMap().Allow("a sound", "volume", "tempo", "loop", "echo", "reverb", "voices");
        var beat = 60 / source.Number("tempo", 60, 1, 1000);
        var parts = source.Required("voices").AsList().Select(voice => new Part(voice.AsMap(), beat)).ToList();
        // The count is tested first because Max throws on an empty list.
        if (parts.Count == 0 || parts.Max(part => part.Seconds) is not (> 0 and <= LongestSeconds and var seconds))
            throw source.Place.Error($"a sound needs a voice, and lasts at most {LongestSeconds} seconds");

        // The buffer is sized once, for the longest part, the longest release and a tail in which
        // echo and reverb can fade.
        var samples = new Vector2[SamplesIn(seconds + parts.Max(part => part.Instrument.Release) + LongestTail)];
        foreach (var part in parts)
            part.PlayInto(samples);

        if (source["echo"]?.AsMap().Allow("an echo", "delay", "feedback") is { } echo)
        {
            var delay = SamplesIn(echo.Number("delay", 0.2f, 0.001f, 2));
            Room.Echo(samples, delay, echo.Number("feedback", 0.3f, 0, 0.7f));
        }
        Room.Reverberate(samples, source.Number("reverb", 0, 0, 1));

        var clip = source["loop"]?.AsBool() == true ? Wrapped(samples, SamplesIn(seconds)) : Trimmed(samples);
        return Quantise(clip, source.Number("volume", 0.8f, 0, 1));
    }

    public static int SamplesIn(float seconds) => (int)Math.Round((double)seconds * Rate);

    /// <summary>An optional number that must lie in a range.</summary>
    public static float Number(this SourceMap source, string key, float usual, float min, float max) =>
        source[key] is not { } written ? usual
        : written.AsFloat() is var number && number >= min && number <= max ? number
        : throw written.Place.Error($"'{key}' must be from {min} to {max}");

    /// <summary>What rings on past the end is heard at the start, so the loop has no seam.</summary>
    private static Vector2[] Wrapped(Vector2[] samples, int length)
    {
        // At least one sample, or the remainder below would divide by zero. With a length of 1000,
        // sample 2300 is added to sample 300.
        var loop = new Vector2[Math.Max(length, 1)];
        for (var i = 0; i < samples.Length; i++)
            loop[i % loop.Length] += samples[i];
        return loop;
    }

    private static Vector2[] Trimmed(Vector2[] samples)
    {
        // The threshold is a thousandth of the peak. In a silent clip it is 0, which each sample
        // reaches, so nothing is cut.
        var floor = samples.Max(Loudness) * Inaudible;
        return samples[..(Array.FindLastIndex(samples, sample => Loudness(sample) >= floor) + 1)];
    }

    private static byte[] Quantise(Vector2[] samples, float volume)
    {
        // Brings the peak to volume times 32767: a peak of 0.5 at volume 0.8 becomes 26214. The
        // lower bound keeps silence from dividing by zero.
        var gain = volume * short.MaxValue / MathF.Max(samples.Max(Loudness), 1e-6f);
        // Each Vector2 is seen as two floats, so left and right alternate in the bytes.
        var levels = MemoryMarshal.Cast<Vector2, float>(samples.AsSpan());
        var bytes = new byte[levels.Length * sizeof(short)];
        var whole = MemoryMarshal.Cast<byte, short>(bytes.AsSpan());
        for (var i = 0; i < levels.Length; i++)
            whole[i] = (short)MathF.Round(levels[i] * gain);
        return bytes;
    }

    private static float Loudness(Vector2 sample) => MathF.Max(MathF.Abs(sample.X), MathF.Abs(sample.Y));
}
