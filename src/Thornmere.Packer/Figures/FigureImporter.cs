/*
 * Plans one figure asset for each figure file that has a drawing. The work sits in a Lazy that
 * both the figure's bundle and the plan's list of figures draw on. Make then goes in a fixed
 * order: the rig and the cut-out sheet come first, the parts need both, and the motions need the
 * rig and the parts.
 */
namespace Thornmere.Packer;

/// <summary>Makes a figure of each ".figure.yaml", the drawing beside it, and the rig and motions it names.</summary>
public sealed class FigureImporter : IImporter
{
    public void Plan(ContentFolder content, PackagePlan plan)
    {
        var rigs = new SharedFiles("rig", content.Take(".rig.yaml"));
        var motionSets = new SharedFiles("set of motions", content.Take(".motions.yaml"));
        foreach (var file in content.Take(".figure.yaml"))
        {
            // Only the last extension changes, so hero.figure.yaml looks for hero.figure.svg.
            var drawingPath = Path.ChangeExtension(file.Path, ".svg");
            if (content.Take(other => other.Path == drawingPath) is not [var drawing])
            {
                // The problem is noted rather than thrown, so the other figures are still planned.
                plan.Problems.Add(file.Place.Error($"the figure's drawing, {drawingPath}, is missing"));
                continue;
            }

            // Made once, for its own bundle and for the checks of the models that show it.
            var made = new Lazy<(FigurePlan Plan, byte[] Atlas)>(
                () => Make(file, drawing, rigs, motionSets, plan.Cache));
            // Handing over a function puts off the making until someone needs the plan. If Make
            // throws, the Lazy keeps the error and gives the same one to both users.
            plan.Figures.Add(file.Name, () => made.Value.Plan);
            plan.AddAsset(file, AssetKinds.Figure, build =>
            {
                build.Attach(Figure.AtlasAttachment, made.Value.Atlas);
                return PackedJson.Write(made.Value.Plan);
            });
        }
    }

    private static (FigurePlan, byte[]) Make(
        SourceFile file, SourceFile drawingFile, SharedFiles rigs, SharedFiles motionSets, BuildCache cache)
    {
        var source = file.Yaml.AsMap().Allow("a figure", "rig", "bones", "skins", "use", "motions", "cues");
        // The shared rig is optional. The figure's own map is passed along either way.
        var rig = new Rig(source["rig"] is { } rigName ? rigs.Read(rigName) : null, source);
        string[] skins = [.. source["skins"]?.AsList().Select(skin => skin.AsText()) ?? []];
        var drawing = new FigureDrawing(drawingFile);
        var sheet = CutoutSheet.Of(drawing, cache);
        var parts = new PartList(drawing, sheet, rig, skins);

        var motions = new MotionLibrary(rig, parts, source["cues"]?.AsMap());
        // Shared sets are added in the order they are written, and the figure's own motions after
        // them.
        foreach (var setName in source["use"]?.AsList() ?? [])
            motions.Add(motionSets.Read(setName));
        if (source["motions"] is { } own)
            motions.Add(own.AsMap());

        return (new FigurePlan(rig.Bones, parts.Parts, skins, motions.ToArray()), sheet.Png);
    }

    /// <summary>Files that figures name without their folder and suffix.</summary>
    private sealed class SharedFiles(string kind, IReadOnlyList<SourceFile> files)
    {
        /// <summary>
        /// Exactly one file must bear the name. With none, the error is given the known names; with
        /// several, as when two folders hold the same name, it lists their paths. Both point at the
        /// place where the figure wrote the name.
        /// </summary>
        public SourceMap Read(SourceValue name) => files.Where(file => file.Name == name.AsText()).ToList() switch
        {
            [var only] => only.Yaml.AsMap(),
            [] => throw name.Place.Unknown(
                $"there is no {kind} '{name.AsText()}'", name.AsText(), files.Select(file => file.Name)),
            var several => throw name.Place.Error(
                $"'{name.AsText()}' could be {string.Join(" or ", several.Select(file => file.Path))}"),
        };
    }
}
