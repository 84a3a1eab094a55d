namespace Thornmere.Host.Resources;

/// <summary>Turns resource names into assets and copies of them, opening the bundles that this takes.</summary>
public sealed partial class AssetManager : AssetSingleton<AssetManager>
{
    /// <summary>Replaces a resource name with its bundle's name, and gives the asset's.</summary>
    /// <example>"battle_config.asset/hero.conf" is the asset "hero" of the bundle "battle_config".</example>
    public static string GetBunldName(ref string name)
    {
        var pieces = name.Split('.');
        name = AfterLastSlash(pieces[0]);
        return pieces.Length < 3 ? name : AfterLastSlash(pieces[^2]);

        static string AfterLastSlash(string piece) => piece[(piece.LastIndexOf('/') + 1)..];
    }

    /// <summary>The bundle that a resource name points into.</summary>
    public static string BundleOf(string name)
    {
        GetBunldName(ref name);
        return name;
    }

    /// <summary>
    /// A new copy of the template that is named like its bundle; none when there is no such template.
    /// </summary>
    public SceneObject? Instantiate(string name)
    {
        if (Acquire(BundleOf(name)) is not { } record)
            return null;

        var asset = record.LoadAsset(record.BundleName);
        if (asset is null)
            Log.Error(record.BundleName);

        return (asset as SceneObject)?.Copy();
    }

    /// <summary>The asset itself, shared with everyone who asks for it; none when it is missing or no T.</summary>
    public T? LoadResource<T>(string name) where T : EngineObject
    {
        var assetName = GetBunldName(ref name);
        if (Acquire(name) is { } record)
            return record.LoadAsset(assetName, typeof(T)) as T;

        Log.Error($"Canot LoadResource :{name}");
        return null;
    }

    /// <summary>Does nothing: a copy's bundle is released through its pool.</summary>
    public void AutoDestroy(EngineObject obj) { }

    /// <inheritdoc cref="AutoDestroy"/>
    public void Destroy(EngineObject obj) { }

    /// <summary>Collects garbage and frees the assets that nothing references.</summary>
    public void _Clear() => Assets.FreeUnused();

    /// <summary>
    /// Forgets the manifest and drops the queued loads uncalled. Open bundles stay open, with their counts.
    /// </summary>
    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        AssetDependency.Instance.Dispose();
        Assets.FreeUnused();
        DropQueuedLoads();
    }
}
