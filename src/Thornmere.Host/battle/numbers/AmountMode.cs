namespace Thornmere.Host.Battle;

/// <summary>How the value of a table's [attribute, mode, value] row is meant.</summary>
public enum AmountMode
{
    Flat = 1,

    /// <summary>Per 10000 of the attribute.</summary>
    Share = 2,
}
