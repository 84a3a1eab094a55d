namespace Thornmere.Engine;

/// <summary>The list of everything kept in statics, so that a test gets a fresh world in one call.</summary>
public static class ProcessState
{
    private static readonly List<Action> Resets = [];

    /// <summary>Registers how a type's statics get their start values back; for its static constructor.</summary>
    public static void OnReset(Action reset)
    {
        lock (Resets)
            Resets.Add(reset);
    }

    /// <summary>Runs every reset, including those of types that a reset is the first to touch.</summary>
    internal static void Reset()
    {
        for (var i = 0; i < Resets.Count; i++)
            Resets[i]();
    }
}
