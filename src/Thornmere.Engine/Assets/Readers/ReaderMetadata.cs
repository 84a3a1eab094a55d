using System.Reflection;

namespace Thornmere.Engine;

/// <summary>What the readers of packed assets learn by reflection, built ahead of the first read.</summary>
public static class ReaderMetadata
{
    /// <summary>
    /// Fills the caches that the readers share between threads, so that it can run on another thread while the
    /// program waits for something else. Covers the components of the engine and of the given assemblies.
    /// </summary>
    public static void Prepare(params Assembly[] assemblies)
    {
        PackedJson.Prepare();
        var types = assemblies.Prepend(typeof(Component).Assembly).Distinct().SelectMany(assembly => assembly.GetTypes());
        var components = types.Where(type =>
            type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && !type.ContainsGenericParameters);
        foreach (var type in components)
            StoredMembers.Of(type);
    }
}
