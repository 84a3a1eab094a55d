namespace Thornmere.Engine;

/// <summary>An opened file of named assets. Each is read when first asked for, and shared from then on.</summary>
public sealed partial class Bundle
{
    private readonly Dictionary<string, LoadedAsset> _loaded = [];
    private IReadOnlyDictionary<string, byte[]>? _entries;
    private readonly Dictionary<string, DecodedPicture> _decoded;

    private Bundle(BundleData data, bool isBuiltIn, Dictionary<string, DecodedPicture> decoded)
    {
        (Name, _entries, IsBuiltIn, _decoded) = (data.Name, data.Entries, isBuiltIn, decoded);
        Assets.Bundles.Add(this);
    }

    /// <summary>The name that the packer gave it, and by which other bundles refer to it.</summary>
    public string Name { get; }

    /// <summary>False once the file's data has been released.</summary>
    public bool IsOpen => _entries is not null;

    public IEnumerable<string> AssetNames =>
        (_entries?.Keys ?? []).Where(entry => !entry.Contains('#')).Select(entry => entry.Split('/', 2)[^1]).Distinct();

    /// <summary>Whether it was opened for the built-in resources, which never mix with the game's bundles.</summary>
    internal bool IsBuiltIn { get; }

    internal IEnumerable<LoadedAsset> Loaded => _loaded.Values;

    /// <summary>The assets read so far, by entry.</summary>
    internal IReadOnlyDictionary<string, LoadedAsset> LoadedEntries => _loaded;

    /// <summary>The file's data while it is open, and the pictures decoded from it that no reader has taken.</summary>
    internal IEnumerable<byte[]> FileData =>
        (_entries?.Values ?? []).Concat(_decoded.Values.Select(picture => picture.Pixels));

    /// <summary>The asset of a name; null when there is none or the bundle is closed.</summary>
    public EngineObject? Load(string name) => Load<EngineObject>(name);

    /// <inheritdoc cref="Load(string)"/>
    public T? Load<T>(string name) where T : EngineObject => (T?)Load(name, typeof(T));

    /// <inheritdoc cref="Load(string)"/>
    public EngineObject? Load(string name, Type type) => IsOpen ? Take(name, type) : null;

    /// <summary>Releases the file's data. The assets loaded so far stay for as long as anything uses them.</summary>
    public void Close()
    {
        _entries = null;
        ForgetDecoded();
    }

    /// <summary>Releases the file's data and destroys every asset loaded from it, in use or not.</summary>
    public void CloseAndDestroyAssets()
    {
        Close();
        foreach (var asset in _loaded.Values)
            asset.Destroy();

        _loaded.Clear();
        Assets.Bundles.Remove(this);
    }

    /// <summary>Lets go of the pictures decoded on opening that no reader has taken.</summary>
    internal void ForgetDecoded()
    {
        foreach (var picture in _decoded.Values)
            HoldAhead(-picture.Pixels.Length);
        _decoded.Clear();
    }

    /// <summary>The pixels of a picture entry if they were decoded on opening; each is handed out once.</summary>
    internal DecodedPicture? TakeDecoded(string entry)
    {
        if (!_decoded.Remove(entry, out var picture))
            return null;

        HoldAhead(-picture.Pixels.Length);
        return picture;
    }

    internal IEnumerable<string> NamesOf(string kind) =>
        AssetNames.Where(name => _entries!.ContainsKey(BundleData.EntryName(kind, name)));

    /// <summary>Unlike a load, this still finds what was loaded before the bundle was closed.</summary>
    internal EngineObject? Take(string name, Type type) =>
        AssetReaders.KindsOf(type).Select(kind => Take(kind, name)).FirstOrDefault(asset => asset is not null);

    internal EngineObject? Take(string kind, string name)
    {
        var entry = BundleData.EntryName(kind, name);
        if (_loaded.GetValueOrDefault(entry)?.Main.IfAlive() is { } known)
            return known;
        if (_entries is null || !_entries.ContainsKey(entry))
            return null;

        var loaded = _loaded[entry] = new LoadedAsset();
        try
        {
            var asset = AssetReaders.Read(new AssetSource(this, _entries, kind, name, loaded));
            asset.Name = name[(name.LastIndexOf('/') + 1)..];
            return loaded.SetMain(asset);
        }
        catch (Exception error)
        {
            // The bundle may have been packed for another version of the program.
            Log.Error($"The {kind} '{Name}/{name}' cannot be read: {error.GetBaseException().Message}");
            loaded.Destroy();
            _loaded.Remove(entry);
            return null;
        }
    }

    internal void ForgetFreed()
    {
        foreach (var (entry, asset) in _loaded)
        {
            if (asset.Main is null)
                _loaded.Remove(entry);
        }
    }
}
