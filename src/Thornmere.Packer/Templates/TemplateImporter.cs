/*
 * Plans an asset for each scene and template file, and packs it when the build calls back. Plan
 * builds the lookups that its local functions share; Make then parses the file, runs the rules
 * over the tree and writes it.
 */
namespace Thornmere.Packer;

/// <summary>Packs every plain *.yaml that no other importer took: scenes in scenes/, templates anywhere else.</summary>
public sealed class TemplateImporter : IImporter
{
    private const string Suffix = ".yaml";

    public void Plan(ContentFolder content, PackagePlan plan)
    {
        var files = content.Take(Suffix);
        var catalogue = new ComponentCatalogue(plan.Options.Assemblies);
        // Pieces are listed without their underscore, so _button.yaml is found as "button".
        var usable = files.Where(file => !IsScene(file)).ToLookup(file => file.Name.TrimStart('_'));
        var byAddress = files.Where(file => !IsScene(file)).ToLookup(file => file.Address.ToString());
        plan.TemplateAt = RootOf;

        foreach (var file in files.Where(file => !IsPiece(file)))
        {
            var (address, kind) = IsScene(file)
                ? (new AssetAddress(BuiltIn.BundleName, file.Name), AssetKinds.Scene)
                : (file.Address, AssetKinds.Template);
            plan.AddAsset(address, kind, file.Place, build => Make(file, build));
        }

        TemplateNode Parse(SourceFile file) => new TemplateParser(catalogue, usable).Parse(file);

        // Trees from here have not been through the rules, so a component that a rule adds is
        // absent from them.
        TemplateNode? RootOf(string address) => byAddress[address].Select(Parse).FirstOrDefault();

        byte[] Make(SourceFile file, AssetBuild build)
        {
            var root = Parse(file);
            if (IsScene(file) && root.Components is [var stray, ..])
                throw stray.Place.Error("a scene holds only objects; put this component on one, such as /Main");

            // Rules may change the tree, so they must run before the writer reads it.
            foreach (var rule in plan.Options.Rules)
                rule.Apply(root, file, build);
            return new TemplateWriter(root, build, RootOf).Write();
        }
    }

    /// <summary>
    /// A piece inside scenes/ is not a scene, which keeps it among the usable files.
    /// </summary>
    internal static bool IsScene(SourceFile file) => file.IsIn("scenes") && file.Suffix == Suffix && !IsPiece(file);

    /// <summary>A file such as _button.yaml is only there to be used by others.</summary>
    private static bool IsPiece(SourceFile file) => file.Name.StartsWith('_');
}
