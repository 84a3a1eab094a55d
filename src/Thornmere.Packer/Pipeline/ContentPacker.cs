using Thornmere.Host.Resources;

namespace Thornmere.Packer;

/// <summary>What a run did: the files it wrote, and the sources that no importer took.</summary>
public sealed record PackResult(IReadOnlyList<string> Written, IReadOnlyList<string> Ignored);

/// <summary>Turns a content folder into an application package.</summary>
public static class ContentPacker
{
    /// <summary>Broken content throws <see cref="ContentException"/> and leaves the package as it was.</summary>
    public static PackResult Pack(PackOptions options)
    {
        var content = new ContentFolder(options.Content);
        var plan = new PackagePlan(options);
        foreach (var importer in options.Importers)
            plan.Problems.Guard(() => importer.Plan(content, plan));
        plan.Problems.ThrowIfAny();

        var ignored = content.Left.Select(file => file.Place.File).ToList();
        var fingerprint = BuildCache.Digest(ToolVersions(options), content.Files);
        using var writer = new PackageWriter(options.Output);
        if (writer.IsCurrent(fingerprint))
            return new PackResult([], ignored);

        var files = new PackageBuilder(plan).Build();
        plan.Cache.DropStale();
        return new PackResult(writer.Write(files, fingerprint), ignored);
    }

    private static string ToolVersions(PackOptions options)
    {
        var tools = options.Importers.Concat<object>(options.Rules).Select(tool => tool.GetType()).ToList();
        var programs = options.Assemblies.Concat(tools.Select(tool => tool.Assembly)).Distinct();
        var signer = options.PublisherKey is { } key ? UpdateSignature.WriteKey(key) : "";
        return string.Concat(tools) + string.Concat(programs.Select(program => program.ManifestModule.ModuleVersionId))
            + signer;
    }
}
