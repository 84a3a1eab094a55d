namespace Thornmere.Engine;

/// <summary>The formulas behind <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;
    private const int FlashSweeps = 3;

    // In the order of Ease, where each family takes three codes.
    private enum Family { Sine, Quad, Cubic, Quart, Quint, Expo, Circ, Elastic, Back, Bounce }

    /// <summary>
    /// The share of a change that is made when the share <paramref name="t"/> of its time has passed: exactly 0 at
    /// the start and 1 at the end. An unset or unknown ease is linear.
    /// </summary>
    /// <param name="ease">The pacing.</param>
    /// <param name="t">From 0 to 1.</param>
    /// <param name="amplitude">How far an elastic ease swings, or how often a flash sweeps; 0 for the usual.</param>
    /// <param name="period">The length of an elastic swing as a share of the whole time; 0 for the usual.</param>
    public static float At(this Ease ease, float t, float amplitude = 0, float period = 0)
    {
        if (t <= 0 || t >= 1)
            return Math.Clamp(t, 0, 1);

        return ease switch
        {
            >= Ease.InSine and <= Ease.InOutBounce => Standard(ease - Ease.InSine, t, amplitude, period),
            Ease.Flash => Flash(Ease.Linear, t, amplitude),
            Ease.InFlash => Flash(Ease.InQuad, t, amplitude),
            Ease.OutFlash => Flash(Ease.OutQuad, t, amplitude),
            Ease.InOutFlash => Flash(Ease.InOutQuad, t, amplitude),
            Ease.Instant => 1,
            _ => t,
        };
    }

    // Easing out is easing in turned end for end, and in-out is one half of each.
    private static float Standard(int index, float t, float amplitude, float period)
    {
        var family = (Family)(index / 3);
        return (index % 3) switch
        {
            0 => In(family, t, amplitude, period),
            1 => 1 - In(family, 1 - t, amplitude, period),
            _ when t < 0.5f => In(family, 2 * t, amplitude, period) / 2,
            _ => 1 - In(family, 2 - 2 * t, amplitude, period) / 2,
        };
    }

    private static float In(Family family, float t, float amplitude, float period) => family switch
    {
        Family.Sine => 1 - MathF.Cos(t * MathF.PI / 2),
        Family.Quad => t * t,
        Family.Cubic => t * t * t,
        Family.Quart => t * t * t * t,
        Family.Quint => t * t * t * t * t,
        Family.Expo => MathF.Pow(2, 10 * (t - 1)),
        Family.Circ => 1 - MathF.Sqrt(1 - t * t),
        Family.Elastic => Spring(1 - t, Math.Max(amplitude, 1), period > 0 ? period : ElasticPeriod),
        Family.Back => t * t * (t - BackOvershoot * (1 - t)),
        _ => Bounce(1 - t),
    };

    // A dying swing that is let go at height 1.
    private static float Spring(float t, float amplitude, float period) =>
        amplitude * MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / period - MathF.Acos(1 / amplitude));

    // A ball dropped from height 1; each rebound lasts half as long as the flight before it.
    private static float Bounce(float t)
    {
        var time = t * 2.75f;
        var (peakAt, halfWidth) = time switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return halfWidth * halfWidth - (time - peakAt) * (time - peakAt);
    }

    // Only an odd number of sweeps finishes at the far end.
    private static float Flash(Ease sweep, float t, float amplitude)
    {
        var sweeps = amplitude > 0 ? (int)amplitude | 1 : FlashSweeps;
        return sweep.At(1 - MathF.Abs(t * sweeps % 2 - 1));
    }
}
