namespace Thornmere.Engine;

/// <summary>A moment at which a keyed value is known.</summary>
internal interface IKey
{
    float Time { get; }
}

/// <summary>The search that curves, gradients and animation tracks share.</summary>
internal static class KeySearch
{
    /// <summary>The time of the last key; 0 without any.</summary>
    public static float End<T>(this T[] keys) where T : IKey => keys.Length == 0 ? 0 : keys[^1].Time;

    public static float At(this CurveKey[] keys, float time)
    {
        var (from, to, share) = keys.Around(time);
        return float.Lerp(from.Value, to.Value, from.Ease.At(share));
    }

    public static Color At(this GradientKey[] keys, float time)
    {
        var (from, to, share) = keys.Around(time);
        return Color.Lerp(from.Color, to.Color, share);
    }

    /// <summary>
    /// The keys on both sides of a time and the share of the way between them. Beyond either end, both are
    /// the outermost key. The keys are in order of time, and there is at least one.
    /// </summary>
    public static (T From, T To, float Share) Around<T>(this T[] keys, float time) where T : IKey
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;

        var from = keys[Math.Max(next - 1, 0)];
        if (next == 0 || next == keys.Length)
            return (from, from, 0);

        var to = keys[next];
        return (from, to, (time - from.Time) / (to.Time - from.Time));
    }
}
