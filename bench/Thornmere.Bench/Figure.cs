namespace Thornmere.Bench;

/// <summary>One measured number. Every class derived from this one is found and printed by the program.</summary>
/// <param name="name">The name it is printed and asked for by, such as "idle_alloc_bytes".</param>
/// <param name="unit">One word, such as "ms" or "bytes".</param>
/// <param name="target">What the value should be.</param>
internal abstract class Figure(string name, string unit, Target target)
{
    public string Name => name;

    public string Unit => unit;

    public Target Target => target;

    /// <summary>Sets up a world of its own, measures, and takes the world down again.</summary>
    public abstract double Measure();
}
