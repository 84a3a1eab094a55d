namespace Thornmere.Host.Resources;

/// <summary>Answers which bundles a bundle needs, from the manifest in the data folder.</summary>
public sealed class AssetDependency
{
    private static AssetDependency? _instance;

    private readonly string _dataPath = AppConst.DataPath;
    private readonly Dictionary<string, List<string>> _dependenceDic = [];
    private readonly Lock _lockdependence = new();
    private BundleManifest? manifest;

    static AssetDependency() => ProcessState.OnReset(() => _instance = null);

    private AssetDependency()
    {
        var bundle = Bundle.Open(ManifestPath, Util.AB_Offset);
        manifest = bundle?.Load<BundleManifest>(PackageLayout.ManifestAsset);
        bundle?.Close();
        if (manifest is null && File.Exists(ManifestPath))
            DamagedFiles.Report(ManifestPath);
    }

    /// <summary>Reads the manifest on first use, and again on the first use after <see cref="Dispose"/>.</summary>
    public static AssetDependency Instance => _instance ??= new AssetDependency();

    private string ManifestPath => _dataPath + PackageLayout.ManifestBundle;

    /// <summary>Every bundle that one needs, directly or through others; no list for an empty name.</summary>
    public List<string>? GetDependencies(string? fileName)
    {
        lock (_lockdependence)
        {
            if (string.IsNullOrEmpty(fileName))
            {
                Log.Error("file path error");
                return null;
            }

            if (_dependenceDic.TryGetValue(fileName, out var known))
                return known;
            if (manifest is not null)
                return _dependenceDic[fileName] = [.. manifest.DependenciesOf(fileName)];

            Log.Error($"GetDependencies:the manifest {ManifestPath} is missing or damaged.");
            return [];
        }
    }

    public void Dispose()
    {
        lock (_lockdependence)
        {
            (manifest, _instance) = (null, null);
            _dependenceDic.Clear();
        }
    }
}
