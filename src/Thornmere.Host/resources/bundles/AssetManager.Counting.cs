namespace Thornmere.Host.Resources;

public sealed partial class AssetManager
{
    private readonly Dictionary<string, AssetWrap> _assets = [];
    private readonly BundleFiles _files = new();

    internal IReadOnlyDictionary<string, AssetWrap> LoadedBundles => _assets;

    public AssetWrap? _GetBundle(string name) => _assets.GetValueOrDefault(name);

    /// <summary>Lowers the count of a bundle and of all it needs, and closes those that reach 0.</summary>
    public void UnLoadBundle(string name) => _UnLoadBundle(name, isDependencies: false);

    /// <summary>Enters a bundle and then, depth first, all it needs, each with its own dependencies.</summary>
    public void _GetAllDependencies(string name, OrderedDictionary<string, List<string>> map)
    {
        var dependencies = map[name] = AssetDependency.Instance.GetDependencies(name) ?? [];
        foreach (var dependency in dependencies)
        {
            if (!map.ContainsKey(dependency))
                _GetAllDependencies(dependency, map);
        }
    }

    private OrderedDictionary<string, List<string>> ClosureOf(string bundle)
    {
        var map = new OrderedDictionary<string, List<string>>();
        _GetAllDependencies(bundle, map);
        return map;
    }

    /// <summary>
    /// The record of a bundle that is asked for directly. Only a load that finds it closed is counted.
    /// </summary>
    private AssetWrap? Acquire(string bundle)
    {
        if (!_assets.ContainsKey(bundle))
        {
            foreach (var (name, dependencies) in ClosureOf(bundle))
                RetainOrOpen(name, dependencies);
        }

        var record = _GetBundle(bundle);
        record?.Retain(byDependence: false);
        return record;
    }

    private void RetainOrOpen(string name, List<string> dependencies)
    {
        if (_GetBundle(name) is { } record)
            record.Retain(byDependence: true);
        else if (_files.Open(name) is { } bundle)
            _assets.Add(name, new AssetWrap(bundle, name) { Dependencies = dependencies });
    }

    private void _UnLoadBundle(string name, bool isDependencies)
    {
        if (_GetBundle(name) is not { } record)
            return;

        // A record lists its indirect dependencies too, so one level is enough.
        if (!isDependencies)
        {
            foreach (var dependency in record.Dependencies)
                _UnLoadBundle(dependency, isDependencies: true);
        }

        record.Release();
        if (record.Count == 0)
            _assets.Remove(name);
    }
}
