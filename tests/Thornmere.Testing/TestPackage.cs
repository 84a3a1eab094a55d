using System.Security.Cryptography;
using System.Text;
using Thornmere.Packer;

namespace Thornmere.Testing;

/// <summary>Application packages for tests. They are kept between runs and shared, so only read them.</summary>
public static class TestPackage
{
    private static readonly Lazy<string> PackedSample = new(() => Pack(ContentFolder, FolderFor("sample")));

    /// <summary>The top folder of the repository.</summary>
    public static string Repository { get; } = FindRepository(AppContext.BaseDirectory);

    /// <summary>The sample game's sources.</summary>
    public static string ContentFolder => Path.Combine(Repository, "content");

    /// <summary>The package folder of the sample game.</summary>
    public static string Sample => PackedSample.Value;

    /// <summary>The package folder made of a few sources, which may name the tests' own public components.</summary>
    public static string Of(params (string Path, string Text)[] files)
    {
        using var sources = new TempFolder();
        Directory.CreateDirectory(sources["content"]);
        foreach (var (path, text) in files)
            sources.Write($"content/{path}", text);

        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\0', files)));
        return Pack(sources["content"], FolderFor(Convert.ToHexStringLower(digest, 0, 8)));
    }

    /// <summary>The usual options, with the shared cache and the running tests' components.</summary>
    public static PackOptions Options(string content, string output)
    {
        var cache = Path.Combine(Repository, "artifacts", "package.cache");
        var options = new PackOptions(content, output) { Cache = cache, PublisherKey = TestPublisher.Key() };
        options.Assemblies.AddRange(AppDomain.CurrentDomain.GetAssemblies().Where(
            assembly => assembly.GetName().Name!.EndsWith(".Tests", StringComparison.Ordinal)));
        return options;
    }

    /// <summary>Opens one bundle of the world's package.</summary>
    public static Bundle OpenBundle(this TestWorld world, string name) =>
        Bundle.Open(Path.Combine(world.Machine.PackageFolder, PackageLayout.PathOf(name)), PackageLayout.BundlePrefix)
        ?? throw new FileNotFoundException($"The package has no bundle '{name}'.");

    /// <summary>Loads an asset of the world's package, after opening the bundles that it needs.</summary>
    public static T Load<T>(this TestWorld world, string bundle, string? asset = null) where T : EngineObject
    {
        var manifest = world.OpenBundle(PackageLayout.ManifestBundle)
            .Load<BundleManifest>(PackageLayout.ManifestAsset)!;
        foreach (var needed in manifest.DependenciesOf(bundle))
            world.OpenBundle(needed);

        return world.OpenBundle(bundle).Load<T>(asset ?? bundle) ?? throw new InvalidDataException(
            $"'{bundle}' gave no {typeof(T).Name} '{asset ?? bundle}'. {string.Join('\n', world.Logged)}");
    }

    private static string Pack(string content, string output)
    {
        ContentPacker.Pack(Options(content, output));
        return output;
    }

    private static string FolderFor(string name) => Path.Combine(Repository, "artifacts", "test-packages", name);

    private static string FindRepository(string folder) => File.Exists(Path.Combine(folder, "Thornmere.slnx"))
        ? folder
        : FindRepository(Path.GetDirectoryName(folder) ?? throw new IOException("Tests run inside the repository."));
}
