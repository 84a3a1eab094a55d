namespace Thornmere.Engine;

/// <summary>Cuts a picture into the quads of an image.</summary>
internal static class ImageShapes
{
    /// <summary>Adds up to nine quads whose borders keep their size, leaving out what lies outside a window.</summary>
    /// <param name="natural">The size of the picture that the border was measured on.</param>
    public static void AddSlices(GraphicMesh mesh, Rect area, Rect uv, Edges border, Vector2 natural, Rect window)
    {
        // Borders that do not fit shrink on both axes alike, so that round corners stay round.
        var shrink = Math.Min(1, Math.Min(area.Width / border.Horizontal, area.Height / border.Vertical));
        Vector2 low = new(border.Left, border.Bottom), high = new(border.Right, border.Top);
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + low * shrink, area.Max - high * shrink, area.Max];
        ReadOnlySpan<Vector2> shares = [Vector2.Zero, low / natural, Vector2.One - high / natural, Vector2.One];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var cell = Cell(cuts, column, row);
                var shown = cell.Intersect(window);
                if (shown.IsEmpty)
                    continue;

                var source = Cell(shares, column, row);
                var from = UvAt(uv, source.At((shown.Min - cell.Min) / cell.Size));
                var to = UvAt(uv, source.At((shown.Max - cell.Min) / cell.Size));
                mesh.AddQuad(shown, Rect.Between(from, to), PackedColor.White);
            }
        }
    }

    /// <summary>Adds what a hand at a rectangle's centre sweeps, in degrees clockwise from the top.</summary>
    public static void AddSector(GraphicMesh mesh, Rect area, Rect uv, float start, float sweep)
    {
        start %= 360;
        var end = start + sweep;
        for (var corner = MathF.Floor((start + 45) / 90) * 90 + 45; start < end; corner += 90)
        {
            var next = Math.Min(corner, end);
            mesh.AddTriangle(At(new Vector2(0.5f)), At(RimAt(start)), At(RimAt(next)));
            start = next;
        }

        Vertex At(Vector2 share) => new(new Vector3(area.At(share), 0), UvAt(uv, share), PackedColor.White);
    }

    private static Vector2 RimAt(float degrees)
    {
        var (x, y) = float.SinCosPi(degrees / 180);
        return new Vector2(x, y) / (2 * Math.Max(Math.Abs(x), Math.Abs(y))) + new Vector2(0.5f);
    }

    private static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        Rect.Between(new Vector2(cuts[column].X, cuts[row].Y), new Vector2(cuts[column + 1].X, cuts[row + 1].Y));

    // Shares run up from the bottom, and v runs down.
    private static Vector2 UvAt(Rect uv, Vector2 share) => uv.At(share with { Y = 1 - share.Y });
}
