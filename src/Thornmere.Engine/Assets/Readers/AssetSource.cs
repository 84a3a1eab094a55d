using System.Text;
using System.Text.Json;

namespace Thornmere.Engine;

/// <summary>What a reader gets: one entry of a bundle, its attachments, and the assets that it refers to.</summary>
public sealed class AssetSource
{
    private readonly Bundle _bundle;
    private readonly IReadOnlyDictionary<string, byte[]> _entries;
    private readonly LoadedAsset _loaded;

    internal AssetSource(
        Bundle bundle, IReadOnlyDictionary<string, byte[]> entries, string kind, string name, LoadedAsset loaded) =>
        (_bundle, _entries, Kind, Name, _loaded) = (bundle, entries, kind, name, loaded);

    public string Kind { get; }

    public string Name { get; }

    public byte[] Bytes => _entries[BundleData.EntryName(Kind, Name)];

    public string Text => Encoding.UTF8.GetString(Bytes);

    public byte[] Attachment(string name) => _entries[BundleData.EntryName(Kind, Name, name)];

    /// <summary>An attachment that is a picture, as a texture; null when it does not decode.</summary>
    public Texture? Picture(string name)
    {
        var decoded = _bundle.TakeDecoded(BundleData.EntryName(Kind, Name, name));
        return decoded?.ToTexture() ?? PictureFile.Decode(Attachment(name));
    }

    /// <summary>The entry as written by <see cref="PackedJson.Write"/>.</summary>
    public T Json<T>() => PackedJson.Read<T>(Bytes);

    /// <summary>The entry as an asset that consists of stored members.</summary>
    public T Stored<T>() where T : EngineObject, new()
    {
        var asset = Publish(new T());
        new StoredReader(this, []).Fill(asset, Json<JsonElement>());
        return asset;
    }

    /// <summary>The asset at an address; null for none, and, with a warning, for one that is not at hand.</summary>
    public T? Resolve<T>(string? address) where T : EngineObject => (T?)Resolve(address, typeof(T));

    /// <summary>Makes an object part of this asset: using it keeps the asset, and it is destroyed with it.</summary>
    public T Own<T>(T part) where T : EngineObject => _loaded.AddPart(part);

    internal EngineObject? Resolve(string? address, Type type)
    {
        if (address is null)
            return null;

        var found = Assets.Resolve(AssetAddress.Parse(address), type, _bundle);
        if (found is null)
            Log.Warning($"'{_bundle.Name}/{Name}' refers to '{address}', which no open bundle holds.");
        return found;
    }

    /// <summary>Shows the asset before its references are followed, since they may lead back to it.</summary>
    internal T Publish<T>(T asset) where T : EngineObject => _loaded.SetMain(asset);
}
