namespace Thornmere.Packer;

/// <summary>Splits a signal at a frequency, twelve decibels an octave. The frequency may sweep.</summary>
internal struct Filter
{
    private const float Damping = 1.2f;

    private float _band;
    private float _low;

    /// <param name="cycles">The frequency, as cycles a sample.</param>
    public (float Low, float High) Split(float sample, float cycles)
    {
        var gain = MathF.Tan(MathF.PI * cycles);
        var high = (sample - (Damping + gain) * _band - _low) / (1 + gain * (Damping + gain));
        var band = _band + gain * high;
        var low = _low + gain * band;
        (_band, _low) = (band + gain * high, low + gain * band);
        return (low, high);
    }
}
