namespace Thornmere.Packer;

/// <summary>Everything that the importers are going to make.</summary>
public sealed class PackagePlan
{
    internal PackagePlan(PackOptions options) => (Options, Cache) = (options, new BuildCache(options.Cache));

    public PackOptions Options { get; }

    public BuildCache Cache { get; }

    /// <summary>The names by which sources can refer to the planned assets.</summary>
    public AssetIndex Index { get; } = new();

    public Problems Problems { get; } = new();

    internal LayerNames Layers { get; } = new();

    internal ModelFigures Figures { get; } = new();

    /// <summary>Reads the template of an address such as "bundle/name", if there is one.</summary>
    internal Func<string, TemplateNode?> TemplateAt { get; set; } = _ => null;

    internal List<PlannedAsset> Assets { get; } = [];

    internal List<PlannedFile> Files { get; } = [];

    internal List<Action<PackageFiles>> LastSteps { get; } = [];

    /// <summary>Modules made by the importers that come before the scripts' own.</summary>
    public List<Script> Scripts { get; } = [];

    /// <summary>Plans an asset of a kind that <see cref="AssetReaders"/> knows.</summary>
    public void AddAsset(AssetAddress address, string kind, Place place, Func<AssetBuild, byte[]> make)
    {
        if (address.Bundle.Length == 0 || address.Name.Length == 0 || address.Name.Contains('#'))
            Problems.Add(place.Error($"'{address}' cannot be the name of an asset"));
        else if (Assets.Find(other => other.Address == address && other.Kind == kind) is { } twin)
            Problems.Add(place.Error($"the {kind} '{address}' is also made from {twin.Place.File}"));
        else
        {
            Assets.Add(new PlannedAsset(address, kind, place, make));
            if (kind != AssetKinds.Scene)
                Index.Add(address, AssetReaders.TypeOf(kind));
        }
    }

    /// <summary>Plans the one asset that a file becomes, at the file's usual address.</summary>
    public void AddAsset(SourceFile file, string kind, Func<AssetBuild, byte[]> make) =>
        AddAsset(file.Address, kind, file.Place, make);

    /// <summary>Plans a file outside the bundles, at a path inside the package.</summary>
    public void AddFile(string path, Place place, Func<AssetBuild, byte[]> make) =>
        Files.Add(new PlannedFile(path, place, make));

    /// <summary>Runs a step over the finished files, such as archiving them. Steps run in the order given.</summary>
    public void AddLastStep(Action<PackageFiles> step) => LastSteps.Add(step);
}

internal sealed record PlannedAsset(AssetAddress Address, string Kind, Place Place, Func<AssetBuild, byte[]> Make);

internal sealed record PlannedFile(string Path, Place Place, Func<AssetBuild, byte[]> Make);
