namespace Thornmere.Engine;

/// <summary>How each kind of bundle entry becomes an object. A new kind of asset adds its line here.</summary>
public static class AssetReaders
{
    // Where assets share a name, as a texture does with its sprite, an untyped load gives the one listed first.
    private static readonly Reader[] All =
    [
        Of(AssetKinds.Template, TemplateReader.Read),
        Of(AssetKinds.Texture, PictureReader.ReadTexture),
        Of(AssetKinds.Sprite, PictureReader.ReadSprite),
        Of(AssetKinds.Atlas, PictureReader.ReadAtlas),
        Of(AssetKinds.Figure, Figure.Read),
        Of(AssetKinds.Mesh, source => source.Stored<Mesh>()),
        Of(AssetKinds.Sound, source => new SoundClip(source.Bytes)),
        Of(AssetKinds.Material, MaterialReader.Read),
        Of(AssetKinds.Shader, source => new Shader(source.Text)),
        Of(AssetKinds.Text, source => new TextAsset(source.Bytes)),
        Of(AssetKinds.Manifest, source => new BundleManifest(source.Json<Dictionary<string, string[]>>())),
        Of(AssetKinds.Settings, source => source.Json<PackageSettings>()),
        Of(AssetKinds.Scene, TemplateReader.Read),
    ];

    public static Type TypeOf(string kind) => Find(kind).Type;

    internal static EngineObject Read(AssetSource source) => Find(source.Kind).Read(source);

    internal static IEnumerable<string> KindsOf(Type type) =>
        All.Where(reader => reader.Type.IsAssignableTo(type)).Select(reader => reader.Kind);

    private static Reader Find(string kind) => Array.Find(All, reader => reader.Kind == kind)
        ?? throw new ArgumentException($"{nameof(AssetReaders)} has no reader for the kind '{kind}'.");

    private static Reader Of<T>(string kind, Func<AssetSource, T> read) where T : EngineObject =>
        new(kind, typeof(T), read);

    private sealed record Reader(string Kind, Type Type, Func<AssetSource, EngineObject> Read);
}
