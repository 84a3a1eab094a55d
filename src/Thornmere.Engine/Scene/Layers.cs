namespace Thornmere.Engine;

/// <summary>The 32 layers that objects lie on, their names, and masks with one bit for each.</summary>
public static class Layers
{
    public const int Count = 32;

    /// <summary>The mask of every layer.</summary>
    public const int All = ~0;

    private static readonly Dictionary<string, int> Named = [];

    static Layers() => ProcessState.OnReset(Named.Clear);

    /// <summary>Names a layer. The names come with the application package.</summary>
    public static void Define(string name, int layer) => Named[name] = layer;

    /// <summary>The layer of a name, or -1.</summary>
    public static int IndexOf(string name) => Named.GetValueOrDefault(name, -1);

    /// <summary>The mask that holds just the named layer; 0 for an unknown name.</summary>
    public static int MaskOf(string name) => Named.TryGetValue(name, out var layer) ? 1 << layer : 0;

    public static bool Includes(int mask, int layer) => (mask & (1 << layer)) != 0;
}
