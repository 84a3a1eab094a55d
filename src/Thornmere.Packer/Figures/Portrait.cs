/*
 * Draws a square area of a figure's drawing into a sprite, with chosen parts left out and one skin
 * put on. Draw checks the figure, parts and skin by name through the three helpers, which throw at
 * the place of a wrong name and pass along the known ones. It then picks the pieces to show and
 * has the cache supply the pixels.
 */
namespace Thornmere.Packer;

/// <summary>A square sprite cut from a figure's drawing, so that a face is drawn only once.</summary>
internal static class Portrait
{
    public const string Suffix = ".portrait.yaml";

    private const float Side = 128;

    public static SpritePicture Draw(SourceFile file, ContentFolder content, float scale, BuildCache cache)
    {
        var source = file.Yaml.AsMap().Allow("a portrait", "figure", "square", "without", "skin");
        var square = source["square"]?.AsNumbers(3);
        // The list pattern also fails on null, so a missing square and a side of 0 or less end in
        // the same error.
        if (source["figure"] is not { } figure || square is not [var left, var top, > 0 and var side])
            throw file.Place.Error("a portrait needs a 'figure' and a 'square': left, top and side");

        var drawing = new FigureDrawing(FindDrawing(figure, content));
        var leftOut = source["without"]?.AsList().Select(part => PartName(part, drawing)).ToList() ?? [];
        var skin = source["skin"] is { } named ? SkinName(named, drawing) : null;

        // A skin's own version of a part stands in for the plain one.
        var worn = drawing.Pieces.Where(piece => skin is not null && piece.Skin == skin).Select(piece => piece.Part);
        // With the skin 'red', a red hat hides the plain hat, while parts without a red version
        // stay plain. Without a skin, the pieces that belong to none are shown. Pieces with a look
        // of their own or that do not flash are left out.
        var shown = drawing.Pieces.Where(piece => piece is { Look: null, Flashes: true }
            && (piece.Skin == skin || (piece.Skin is null && !worn.Contains(piece.Part)))
            && !leftOut.Contains(piece.Part));

        var pixels = (int)MathF.Round(Side * scale);
        // The key carries the pixel count because the scale is in neither input file; the square,
        // skin and left-out parts are in the portrait's own file.
        var bytes = cache.Get($"portrait {pixels}", [file, drawing.File],
            () => drawing.DrawArea(shown, new Rect(left, top, side, side), pixels).Bytes);
        // The sprite's size stays 128 at any scale; a scale of 2 only raises the pixels to 256 a
        // side.
        var size = new Vector2(Side);
        return new SpritePicture(file.Name, new Pixels(pixels, pixels, bytes), size, size / 2, default, Trim: false);
    }

    private static SourceFile FindDrawing(SourceValue name, ContentFolder content)
    {
        var drawings = content.Files.Where(file => file.Suffix == ".figure.svg").ToList();
        return drawings.Find(file => file.Name == name.AsText()) ?? throw name.Place.Unknown(
            $"there is no figure '{name.AsText()}'", name.AsText(), drawings.Select(file => file.Name));
    }

    private static string SkinName(SourceValue name, FigureDrawing drawing)
    {
        // OfType drops the nulls of pieces that have no skin.
        var skins = drawing.Pieces.Select(piece => piece.Skin).OfType<string>().Distinct().ToList();
        return skins.Contains(name.AsText())
            ? name.AsText()
            : throw name.Place.Unknown($"the figure has no skin '{name.AsText()}'", name.AsText(), skins);
    }

    private static string PartName(SourceValue name, FigureDrawing drawing)
    {
        var parts = drawing.Pieces.Select(piece => piece.Part).ToList();
        return parts.Contains(name.AsText())
            ? name.AsText()
            : throw name.Place.Unknown($"there is no part '{name.AsText()}'", name.AsText(), parts);
    }
}
