namespace Thornmere.Engine;

/// <summary>The part of a sprite that is drawn, as triangles.</summary>
/// <param name="Vertices">Shares of the sprite, from its bottom left.</param>
/// <param name="Triangles">Three indices of vertices for each.</param>
public sealed record SpriteGeometry(Vector2[] Vertices, int[] Triangles)
{
    public static SpriteGeometry Whole => new([new(0, 0), new(0, 1), new(1, 1), new(1, 0)], [0, 1, 2, 2, 3, 0]);

    /// <summary>Writes one triangle as a quad whose last corner is doubled.</summary>
    internal void Write(Span<Vertex> quad, int triangle, Rect area, Rect uv, PackedColor color)
    {
        for (var corner = 0; corner < quad.Length; corner++)
        {
            var share = Vertices[Triangles[triangle * 3 + Math.Min(corner, 2)]];
            quad[corner] = new Vertex(new Vector3(area.At(share), 0), uv.At(share with { Y = 1 - share.Y }), color);
        }
    }
}
