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
            var drawingPath = Path.ChangeExtension(file.Path, ".svg");
            if (content.Take(other => other.Path == drawingPath) is [var drawing])
                plan.AddAsset(file, AssetKinds.Figure, build => Make(file, drawing, rigs, motionSets, build));
            else
                plan.Problems.Add(file.Place.Error($"the figure's drawing, {drawingPath}, is missing"));
        }
    }

    private static byte[] Make(
        SourceFile file, SourceFile drawingFile, SharedFiles rigs, SharedFiles motionSets, AssetBuild build)
    {
        var source = file.Yaml.AsMap().Allow("a figure", "rig", "bones", "skins", "use", "motions", "cues");
        var rig = new Rig(source["rig"] is { } rigName ? rigs.Read(rigName) : null, source);
        string[] skins = [.. source["skins"]?.AsList().Select(skin => skin.AsText()) ?? []];
        var drawing = new FigureDrawing(drawingFile);
        var sheet = CutoutSheet.Of(drawing, build.Cache);
        var parts = new PartList(drawing, sheet, rig, skins);

        var motions = new MotionLibrary(rig, parts, source["cues"]?.AsMap());
        foreach (var setName in source["use"]?.AsList() ?? [])
            motions.Add(motionSets.Read(setName));
        if (source["motions"] is { } own)
            motions.Add(own.AsMap());

        build.Attach(Figure.AtlasAttachment, sheet.Png);
        return PackedJson.Write(new FigurePlan(rig.Bones, parts.Parts, skins, motions.ToArray()));
    }

    /// <summary>Files that figures name without their folder and suffix.</summary>
    private sealed class SharedFiles(string kind, IReadOnlyList<SourceFile> files)
    {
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
