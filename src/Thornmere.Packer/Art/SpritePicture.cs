using System.Drawing;

namespace Thornmere.Packer;

/// <summary>A drawn picture on its way to becoming a sprite.</summary>
/// <param name="Size">In user units, as are the pivot (from the top left) and the border.</param>
/// <param name="Trim">Whether to cut off the transparent margins. The pivot stays on the same spot of the art.</param>
public sealed record SpritePicture(string Name, Pixels Pixels, Vector2 Size, Vector2 Pivot, Edges Border, bool Trim)
{
    /// <summary>The pixels that are kept. Margins count as part of a nine-sliced picture.</summary>
    internal Rectangle Area { get; } =
        Trim && Border == default ? Pixels.VisibleArea() : new Rectangle(0, 0, Pixels.Width, Pixels.Height);

    internal PackedSprite PackedAt(Point corner, string texture)
    {
        var unitsPerPixel = Size / new Vector2(Pixels.Width, Pixels.Height);
        var kept = new Vector2(Area.Width, Area.Height);
        var size = kept * unitsPerPixel;
        var pivot = (Pivot - new Vector2(Area.X, Area.Y) * unitsPerPixel) / size;
        var region = new Rect(new Vector2(corner.X, corner.Y), kept);
        return new PackedSprite(Name, texture, region, size, pivot with { Y = 1 - pivot.Y }, Border);
    }
}
