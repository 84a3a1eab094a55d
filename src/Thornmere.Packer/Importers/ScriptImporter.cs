using System.Text.RegularExpressions;
using Thornmere.Host.Core;
using Thornmere.Scripting;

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

        var written = content.Take(file => file.IsIn(SourceFolder) && Path.GetExtension(file.Path) == ".lua")
            .Select(Written).ToList();
        Parallel.ForEach(written, script => plan.Problems.Guard(() => Compile(script)));
        Script[] scripts =
        [
            .. written,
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

    /// <summary>A script that does not compile would only be found when the host first runs it.</summary>
    private static void Compile(Script script)
    {
        string? complaint;
        try
        {
            complaint = LuaSyntax.Check(new ScriptFile(script.Name, script.Code.Value));
        }
        catch (LuaException missing)
        {
            // Without the interpreter nothing can be compiled; it says how to install it.
            throw new ContentException(missing.Message);
        }

        if (complaint is null)
            return;

        // The interpreter says "name:line: what is wrong", and shortens a long name from the front.
        var said = Regex.Match(complaint, @"^.*?:(\d+): (.*)$", RegexOptions.Singleline);
        throw said.Success && int.TryParse(said.Groups[1].Value, out var line)
            ? (script.Place with { Line = line }).Error(said.Groups[2].Value)
            : script.Place.Error(complaint);
    }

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
