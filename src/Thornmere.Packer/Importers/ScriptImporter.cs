using Thornmere.Host.Core;

namespace Thornmere.Packer;

/// <summary>Packs the scripts twice: into the script bundles, and as the loose files that debug mode reads.</summary>
/// <remarks>Each .proto file joins them as a module: "protocol/game.proto" is <c>require "Protobuf.game"</c>.</remarks>
public sealed class ScriptImporter : IImporter
{
    private const string SourceFolder = "scripts";

    public void Plan(ContentFolder content, PackagePlan plan)
    {
        // Data that lies beside the protocol is built into the game server, and is no part of the package.
        content.Take(file => file.IsIn("protocol") && file.Suffix == ".json");

        Script[] scripts =
        [
            .. content.Take(file => file.IsIn(SourceFolder) && Path.GetExtension(file.Path) == ".lua").Select(Written),
            .. content.Take(".proto").Select(Generated),
            .. plan.Scripts,
        ];
        if (scripts.Length == 0)
            return;

        foreach (var script in scripts)
            plan.AddFile($"{ScriptBundles.LooseFolder}/{script.Name}", script.Place, _ => script.Code.Value);

        var byBundle = scripts.ToLookup(BundleOf);
        foreach (var bundle in ScriptBundles.Names)
        {
            var path = PackageLayout.PathOf(ScriptBundles.FileOf(bundle));
            plan.AddFile(path, scripts[0].Place, _ => MakeBundle(bundle, byBundle[bundle]));
        }
    }

    private static Script Written(SourceFile file) =>
        new(file.Path[(SourceFolder.Length + 1)..], file.Place, new(() => file.Bytes));

    private static Script Generated(SourceFile proto) =>
        new($"Protobuf/{proto.Name}.lua", proto.Place, new(() => ProtocolModule.Make(proto)));

    /// <summary>"Model/Data" goes into "lua_model_data", and a folder without a bundle of its own into "lua".</summary>
    private static string BundleOf(Script script)
    {
        var main = ScriptBundles.Names[0];
        var own = string.Join('_', [main, .. script.Name.Split('/')[..^1]]).ToLowerInvariant();
        return ScriptBundles.Names.Contains(own) ? own : main;
    }

    private static byte[] MakeBundle(string name, IEnumerable<Script> scripts) => new BundleData(
        name,
        scripts.ToDictionary(script => BundleData.EntryName(AssetKinds.Text, script.Name), script => script.Code.Value))
        .ToFile();
}
