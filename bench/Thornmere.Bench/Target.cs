/*
 * Pairs a bound with its direction; the bound itself counts as met, so AtMost(0) accepts 0 and
 * AtLeast(60) rejects 59.9.
 */
namespace Thornmere.Bench;

/// <summary>The bound that a figure should keep to.</summary>
internal readonly record struct Target(double Bound, bool IsCeiling)
{
    public static Target AtMost(double bound) => new(bound, IsCeiling: true);

    public static Target AtLeast(double bound) => new(bound, IsCeiling: false);

    public bool IsMetBy(double value) => IsCeiling ? value <= Bound : value >= Bound;

    public override string ToString() => $"{(IsCeiling ? "<=" : ">=")} {Bound}";
}
