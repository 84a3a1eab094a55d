namespace Thornmere.Engine;

/// <summary>How a repeating tween begins each further lap. Scripts pass these as numbers.</summary>
public enum LoopKind
{
    /// <summary>From the start again.</summary>
    Restart,

    /// <summary>Every second lap runs in reverse.</summary>
    BackAndForth,

    /// <summary>The same change again, from where the last lap ended.</summary>
    Incremental,
}
