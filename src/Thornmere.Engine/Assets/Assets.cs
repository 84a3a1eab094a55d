using System.Collections.Concurrent;

namespace Thornmere.Engine;

/// <summary>All that has been loaded from bundles.</summary>
public static class Assets
{
    static Assets() => ProcessState.OnReset(Bundles.Clear);

    /// <summary>The open bundles and the closed ones whose assets live on, oldest first.</summary>
    internal static List<Bundle> Bundles { get; } = [];

    /// <summary>
    /// Destroys the loaded assets that nothing references; an open bundle reads them again when asked. It costs a
    /// full garbage collection, so call it between scenes.
    /// </summary>
    public static void FreeUnused()
    {
        var unused = new ConcurrentQueue<Action>();
        var loaded = Bundles.SelectMany(bundle => bundle.Loaded).ToList();
        loaded.ForEach(asset => asset.LetGo(unused));
        GC.Collect();
        loaded.ForEach(asset => asset.HoldAgainIfUsed());
        GC.WaitForPendingFinalizers();

        foreach (var destroy in unused)
            destroy();

        Bundles.ForEach(bundle => bundle.ForgetFreed());
        Bundles.RemoveAll(bundle => !bundle.IsOpen && !bundle.Loaded.Any());
    }

    /// <summary>
    /// Drops the pictures that bundles decoded on opening and that no reader has taken, once the loads that they were
    /// decoded for are over. A reader decodes them again if they are wanted after all.
    /// </summary>
    public static void ForgetUntakenPictures() => Bundles.ForEach(bundle => bundle.ForgetDecoded());

    /// <summary>
    /// The bytes of package content in memory: the data of the open bundles, and the pictures and sounds read from
    /// them. Each is counted once: a second copy, read while the first lives on, is left out.
    /// </summary>
    public static long PackageBytes()
    {
        var counted = new HashSet<(string Bundle, string Entry)>();
        var held = new HashSet<byte[]>(ReferenceEqualityComparer.Instance);
        var bytes = 0L;
        foreach (var bundle in Bundles)
        {
            if (bundle.IsOpen && counted.Add((bundle.Name, "")))
                bytes += SizeOf(bundle.FileData);

            foreach (var (entry, asset) in bundle.LoadedEntries)
            {
                if (counted.Add((bundle.Name, entry)))
                    bytes += SizeOf(asset.Parts.OfType<Asset>().Select(part => part.HeldBytes).OfType<byte[]>());
            }
        }
        return bytes;

        // A sound plays straight from the bundle's data.
        long SizeOf(IEnumerable<byte[]> blocks) => blocks.Where(held.Add).Sum(block => (long)block.Length);
    }

    /// <summary>Follows a reference out of a bundle. It is for the game to open the bundles needed.</summary>
    internal static EngineObject? Resolve(AssetAddress address, Type type, Bundle from)
    {
        if (address.Part is not { } sprite)
            return Take(address, type, from);

        var atlas = Take(address, typeof(SpriteAtlas), from) as SpriteAtlas ?? SpriteAtlas.AskFor(address.Name);
        return atlas?.Find(sprite);
    }

    private static EngineObject? Take(AssetAddress address, Type type, Bundle from)
    {
        if (address.Bundle == from.Name)
            return from.Take(address.Name, type);
        if (address.Bundle == BuiltIn.BundleName || from.IsBuiltIn)
            return BuiltIn.Open(address.Bundle)?.Take(address.Name, type);

        var newestFirst = Bundles.Where(bundle => bundle.Name == address.Bundle && !bundle.IsBuiltIn).Reverse();
        return newestFirst.Select(bundle => bundle.Take(address.Name, type)).FirstOrDefault(asset => asset is not null);
    }
}
