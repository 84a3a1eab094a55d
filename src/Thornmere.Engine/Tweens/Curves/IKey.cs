namespace Thornmere.Engine;

/// <summary>A moment at which a keyed value is known.</summary>
internal interface IKey
{
    float Time { get; }

    /// <summary>The pacing of the way from this key to the next.</summary>
    Ease Ease { get; }
}

/// <summary>The search that curves, gradients and animation tracks share.</summary>
internal static class KeySearch
{
    /// <summary>
    /// The keys on both sides of a time and the eased share of the way between them. Beyond either end, both are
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
        return (from, to, from.Ease.At((time - from.Time) / (to.Time - from.Time)));
    }
}
