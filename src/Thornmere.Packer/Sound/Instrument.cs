/*
 * Turns the settings of a voice into stereo samples. The constructor reads and bounds each setting
 * once, and Play then works out one tone sample by sample: wave and overtones, then the filters,
 * then envelope, volume and pan. Play keeps its phase, filters and noise in locals, so tones do
 * not affect one another.
 */
namespace Thornmere.Packer;

/// <summary>How a voice sounds: a wave, an envelope, filters and a place between the speakers.</summary>
internal sealed class Instrument(SourceMap source)
{
    /// <summary>
    /// Part allows these names in a voice beside its own, so a setting read below must be listed
    /// here as well.
    /// </summary>
    public static readonly string[] Settings =
        ["wave", "overtones", "attack", "decay", "release", "vibrato", "lowpass", "highpass", "volume", "pan"];

    private const float VibratoHertz = 5;

    private readonly Wave _wave = source["wave"]?.AsEnum<Wave>() ?? Wave.Sine;
    private readonly float[] _overtones = source["overtones"]?.AsNumbers() ?? [];
    private readonly float _attack = source.Number("attack", 0.002f, 0.0001f, 30);
    /// <summary>
    /// Infinity is the default because it makes the decay factor exp(0) = 1, a tone that holds its
    /// strength.
    /// </summary>
    private readonly float _decay = source.Number("decay", float.PositiveInfinity, 0.001f, 100);
    private readonly float _vibrato = source.Number("vibrato", 0, 0, 0.5f);
    private readonly float _volume = source.Number("volume", 1, 0, 10);
    private readonly float _pan = source.Number("pan", 0, -1, 1);
    private readonly Sweep? _lowpass = Sweep.Read(source["lowpass"]);
    private readonly Sweep? _highpass = Sweep.Read(source["highpass"]);

    private enum Wave
    {
        Sine,
        Triangle,
        Square,
        Saw,
        Noise,
    }

    /// <summary>The seconds that a tone takes to fade after its end.</summary>
    public float Release { get; } = source.Number("release", 0.02f, 0.001f, 10);

    public Vector2[] Play(Sweep pitch, float length)
    {
        var samples = new Vector2[Synthesiser.SamplesIn(length + Release)];
        // The roots keep the loudness even across the pan: the squares of both sides add up to 1.
        // Pan 0 gives 0.707 on each side, pan -1 gives 1 and 0.
        var balance = Vector2.SquareRoot(new Vector2(1 - _pan, 1 + _pan) / 2) * _volume;
        // A seed taken from the length gives the same noise for the same tone on each run.
        var noise = new Random(samples.Length);
        Filter lowpass = default, highpass = default;
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (float)i / Synthesiser.Rate;
            // Sweeps run over the length alone and stay at their end value during the release.
            var share = MathF.Min(time / length, 1);
            var left = MathF.Exp(-time / _decay);
            var sample = _wave == Wave.Noise ? noise.NextSingle() * 2 - 1 : Shape(phase) + Overtones(phase, left);
            if (_lowpass is { } ceiling)
                sample = lowpass.Split(sample, ceiling.CyclesAt(share)).Low;
            if (_highpass is { } floor)
                sample = highpass.Split(sample, floor.CyclesAt(share)).High;

            // Stays at 1 until the tone's end, then falls to 0 over the release. It is squared
            // below, so halfway through the release 0.25 is left.
            var fade = MathF.Min(1 - (time - length) / Release, 1);
            samples[i] = balance * (sample * MathF.Min(time / _attack, 1) * left * fade * fade);
            phase += pitch.CyclesAt(share) * (1 + _vibrato * MathF.Sin(MathF.Tau * VibratoHertz * time));
            // Keeps the phase below 1, as Shape expects. Overtones are whole multiples of it, so
            // the wrap makes no jump in them.
            phase -= (int)phase;
        }
        return samples;
    }

    private float Shape(float phase) => _wave switch
    {
        Wave.Triangle => 1 - 4 * MathF.Abs(phase - 0.5f),
        Wave.Square => phase < 0.5f ? 1 : -1,
        Wave.Saw => 2 * phase - 1,
        _ => MathF.Sin(MathF.Tau * phase),
    };

    /// <summary>Higher overtones die away sooner, as those of a plucked string do.</summary>
    private float Overtones(float phase, float left)
    {
        // With left at 0.5 the overtones start at 0.5, 0.25, 0.125; Play multiplies the whole
        // sample by left once more.
        var (sum, strength) = (0f, left);
        for (var i = 0; i < _overtones.Length; i++, strength *= left)
            sum += _overtones[i] * strength * MathF.Sin(MathF.Tau * phase * (i + 2));
        return sum;
    }
}
