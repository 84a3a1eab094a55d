/*
 * Turns a figure's drawing into one atlas and a list of cuts that say where each piece came from
 * and went. CutOut draws and trims the pieces, finds room for the tallest first, and only then
 * pastes them, since the atlas's size is known once all are placed. Of keeps the finished sheet in
 * the cache as JSON.
 */
using System.Drawing;

namespace Thornmere.Packer;

/// <summary>What a piece covers of the drawing, in the drawing's coordinates, and where it went in the atlas.</summary>
internal readonly record struct Cut(Rect Drawn, Rect Uv);

/// <summary>The pieces of a drawing, each drawn alone, trimmed and placed in one atlas.</summary>
internal sealed record CutoutSheet(Cut[] Cuts, byte[] Png)
{
    /// <summary>
    /// The room, the corner and the paste must all use this same margin.
    /// </summary>
    private const int Bleed = 2;
    private const int MaxSide = 4096;
    /// <summary>
    /// Widens the sheet to make up for gaps: rooms of 40,000 pixels in all give 200 x 1.1 = 220
    /// columns.
    /// </summary>
    private const float Slack = 1.1f;

    public static CutoutSheet Of(FigureDrawing drawing, BuildCache cache) => PackedJson.Read<CutoutSheet>(
        cache.Get("figure", [drawing.File], () => PackedJson.Write(CutOut(drawing, cache))));

    private static CutoutSheet CutOut(FigureDrawing drawing, BuildCache cache)
    {
        Trimmed[] pieces = [.. drawing.Pieces.Select(piece => Trim(piece, drawing.DrawAlone(piece)))];
        var layout = new PageLayout(WidthFor(pieces), MaxSide);
        var corners = new Dictionary<Trimmed, Point>();
        foreach (var piece in pieces.OrderByDescending(piece => piece.Room.Height))
        {
            // A figure has a single atlas, so a piece without room is an error rather than the
            // start of another page.
            var (x, y) = layout.Place(piece.Room.Width, piece.Room.Height)
                ?? throw drawing.File.Place.Error("the parts do not fit one atlas; give a lower data-scale");
            corners[piece] = new Point(x + Bleed, y + Bleed);
        }

        var atlas = new Pixels(layout.UsedWidth, layout.UsedHeight);
        var atlasSize = new Vector2(atlas.Width, atlas.Height);
        var cuts = new List<Cut>();
        // Goes by the drawing's order again, not by height, so that each cut has the same index as
        // its piece.
        foreach (var piece in pieces)
        {
            var (area, corner) = (piece.Area, corners[piece]);
            var size = new Vector2(area.Width, area.Height);
            atlas.Paste(piece.Pixels, area, corner, Bleed);
            // Pixels become drawing units through the scale, then shift by the origin: pixel 40 at
            // scale 2 with the origin at -50 is x = -30. The Uv is a fraction of the used atlas,
            // counted from the top.
            cuts.Add(new Cut(
                new Rect(drawing.Origin + new Vector2(area.X, area.Y) / drawing.Scale, size / drawing.Scale),
                new Rect(new Vector2(corner.X, corner.Y) / atlasSize, size / atlasSize)));
        }
        return new CutoutSheet([.. cuts], atlas.ToPng(cache));
    }

    /// <summary>
    /// An empty drawing still has a visible area of 1 x 1, which is why the test asks for more than
    /// 1.
    /// </summary>
    private static Trimmed Trim(DrawnPiece piece, Pixels pixels) =>
        pixels.VisibleArea() is { Width: > 1, Height: > 1 } area
            ? new Trimmed(pixels, area)
            : throw piece.Place.Error($"nothing of '{piece.Part}' shows inside the viewBox");

    /// <summary>A width that makes the atlas roughly square.</summary>
    private static int WidthFor(Trimmed[] pieces) => Math.Max(
        pieces.Max(piece => piece.Room.Width),
        Math.Min(MaxSide, (int)(MathF.Sqrt(pieces.Sum(piece => piece.Room.Width * piece.Room.Height)) * Slack)));

    private sealed record Trimmed(Pixels Pixels, Rectangle Area)
    {
        public Size Room => Rectangle.Inflate(Area, Bleed, Bleed).Size;
    }
}
