namespace Thornmere.Host.Resources;

/// <summary>One loaded bundle: how many loads hold it, what it needs, and the assets taken from it so far.</summary>
public sealed class AssetWrap(Bundle bundle, string name) : IDisposable
{
    private readonly List<string> _dependencies = [];
    private readonly Dictionary<string, EngineObject?> pairs = [];
    private bool disposedValue;

    /// <summary>None after disposal.</summary>
    public Bundle? Bundle { get; set; } = bundle;

    public string BundleName => name;

    public int Count { get; set; } = 1;

    /// <summary>Setting it appends to the list.</summary>
    public List<string> Dependencies
    {
        get => _dependencies;
        set => _dependencies.AddRange(value);
    }

    /// <summary>True until somebody asks for the bundle itself.</summary>
    internal bool _byDependence { get; private set; } = true;

    /// <summary>
    /// Counts one more load that needs the bundle, or with false notes that it was asked for directly.
    /// </summary>
    public void Retain(bool byDependence)
    {
        if (byDependence)
            Count++;
        else
            _byDependence = false;
    }

    public void Release()
    {
        if (Count-- == 1)
            Dispose();
    }

    /// <summary>Takes the one asset that is wanted of the bundle, which can give no other afterwards.</summary>
    public EngineObject? LoadAsset(string assetName)
    {
        if (pairs.TryGetValue(assetName, out var known))
            return known;

        var asset = LoadAsset(assetName, typeof(EngineObject));
        Bundle?.Close();
        return asset;
    }

    /// <summary>Takes an asset and keeps the bundle open for more.</summary>
    public EngineObject? LoadAsset(string assetName, Type type) =>
        pairs.TryGetValue(assetName, out var known) ? known : pairs[assetName] = Bundle?.Load(assetName, type);

    public void Dispose()
    {
        if (disposedValue)
            return;

        // The asset of a bundle that gave up its file data stays until nothing uses it.
        if (Bundle is { IsOpen: true })
            Bundle.CloseAndDestroyAssets();

        (Count, disposedValue, Bundle) = (0, true, null);
        _dependencies.Clear();
        pairs.Clear();
    }
}
