namespace Thornmere.Engine;

/// <summary>Which of a path's coordinates move the node.</summary>
public enum PathMode
{
    /// <summary>All three.</summary>
    Spatial,

    /// <summary>Only x and y; the node keeps its depth.</summary>
    Flat,
}
