using Thornmere.Host.Core;

namespace Thornmere.Packer;

/// <summary>Packs the scripts twice: into the script bundles, and as the loose files that debug mode reads.</summary>
public sealed class ScriptImporter : IImporter
{
    private const string SourceFolder = "scripts";

    public void Plan(ContentFolder content, PackagePlan plan)
    {
        var scripts = content.Take(file => file.IsIn(SourceFolder) && Path.GetExtension(file.Path) == ".lua");
        if (scripts.Count == 0)
            return;

        foreach (var script in scripts)
            plan.AddFile($"{ScriptBundles.LooseFolder}/{NameOf(script)}", script.Place, _ => script.Bytes);

        var byBundle = scripts.ToLookup(BundleOf);
        foreach (var bundle in ScriptBundles.Names)
        {
            var path = PackageLayout.PathOf(ScriptBundles.FileOf(bundle));
            plan.AddFile(path, scripts[0].Place, _ => MakeBundle(bundle, byBundle[bundle]));
        }
    }

    private static string NameOf(SourceFile script) => script.Path[(SourceFolder.Length + 1)..];

    /// <summary>"Model/Data" goes into "lua_model_data", and a folder without a bundle of its own into "lua".</summary>
    private static string BundleOf(SourceFile script)
    {
        var main = ScriptBundles.Names[0];
        var own = main + script.Folder[SourceFolder.Length..].Replace('/', '_').ToLowerInvariant();
        return ScriptBundles.Names.Contains(own) ? own : main;
    }

    private static byte[] MakeBundle(string name, IEnumerable<SourceFile> scripts) => new BundleData(
        name,
        scripts.ToDictionary(script => BundleData.EntryName(AssetKinds.Text, NameOf(script)), script => script.Bytes))
        .ToFile();
}
