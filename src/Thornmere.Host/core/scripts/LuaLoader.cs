namespace Thornmere.Host.Core;

/// <summary>Finds script files, either in the script bundles or in the search paths.</summary>
public sealed class LuaLoader : IDisposable
{
    private readonly List<string> _searchPaths = [];
    private readonly OrderedDictionary<string, Bundle> _bundles = [];

    public bool UsesBundles { get; } = AppConstLua.LuaBundleMode;

    public IEnumerable<string> BundleNames => _bundles.Keys;

    public void AddSearchPath(string folder) => _searchPaths.Add(folder);

    /// <summary>Registers a script bundle of the data folder; a package need not have all of them.</summary>
    public void AddBundle(string name)
    {
        var path = UtilLua.DataPath + ScriptBundles.FileOf(name);
        if (!File.Exists(path))
            return;

        if (Bundle.Open(path, Util.AB_Offset) is { } bundle)
            _bundles[name] = bundle;
        else
            DamagedFiles.Report(path);
    }

    /// <param name="path">With slashes and without an extension, such as "Logic/Network".</param>
    public ScriptFile? Load(string path)
    {
        var file = $"{path}.lua";
        return (UsesBundles ? ReadFromBundles(file) : ReadFromFolders(file)) is { } code
            ? new ScriptFile(file, code)
            : null;
    }

    public void Dispose()
    {
        foreach (var bundle in _bundles.Values)
            bundle.CloseAndDestroyAssets();

        _bundles.Clear();
    }

    private byte[]? ReadFromBundles(string file) =>
        _bundles.Values.Select(bundle => bundle.Load<TextAsset>(file)?.Bytes).FirstOrDefault(code => code is not null);

    private byte[]? ReadFromFolders(string file) =>
        _searchPaths.Select(folder => SafePath.Inside(folder, file)).FirstOrDefault(File.Exists) is { } found
            ? File.ReadAllBytes(found)
            : null;
}
