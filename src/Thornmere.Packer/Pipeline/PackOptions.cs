using System.Reflection;
using System.Security.Cryptography;

namespace Thornmere.Packer;

/// <summary>What to pack, where to, and with which importers, rules and component types.</summary>
public sealed record PackOptions(string Content, string Output)
{
    /// <summary>Where the results of slow work are kept. Several packages can share it.</summary>
    public string Cache { get; init; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Output)) + ".cache";

    /// <summary>Signs the updates that the package publishes; they go unsigned without one.</summary>
    public ECDsa? PublisherKey { get; init; }

    /// <summary>The assemblies whose components templates may name.</summary>
    public List<Assembly> Assemblies { get; } =
    [
        typeof(Component).Assembly,
        Assembly.Load("Thornmere.Host"),
    ];

    /// <summary>In the order in which they choose their files; those that go by suffix alone come last.</summary>
    public List<IImporter> Importers { get; } =
    [
        new SettingsImporter(),
        new TableImporter(),
        new ScriptImporter(),
        new HeadImageImporter(),
        new UpdatePublisher(),
        new FigureImporter(),
        new ArtImporter(),
        new MaterialImporter(),
        new SoundImporter(),
        new FilmImporter(),
        new StoredImporter(".mesh.yaml", AssetKinds.Mesh),
        new PlainImporter(".glsl", AssetKinds.Shader),
        new PlainImporter(".txt", AssetKinds.Text),
        new TemplateImporter(),
        new Archiver(),
    ];

    /// <summary>Run in this order over every template and scene.</summary>
    public List<ITemplateRule> Rules { get; } =
    [
        new NodeTableRule(),
        new SortOrderRule(),
        new RectangleRule(),
        new ModelRule(),
    ];
}
