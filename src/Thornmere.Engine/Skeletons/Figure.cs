namespace Thornmere.Engine;

/// <summary>A cut-out character: its bones, parts and motions, and the one picture that holds all its parts.</summary>
public sealed class Figure(FigurePlan plan, Texture atlas) : Asset
{
    /// <summary>The name under which a bundle stores the atlas beside the plan.</summary>
    public const string AtlasAttachment = "atlas.png";

    public FigurePlan Plan => plan;

    public Texture Atlas => atlas;

    internal static Figure Read(AssetSource source) =>
        new(source.Json<FigurePlan>(), source.Own(PictureReader.Decode(source, AtlasAttachment)));
}
