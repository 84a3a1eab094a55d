/*
 * Hands the draw list one quad for a plain sprite, or one for each triangle of an overriding
 * geometry.
 */
namespace Thornmere.Engine;

/// <summary>Draws a sprite in its node's x-y plane.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite;

    /// <summary>The sprite's own colour, which stays when <see cref="Renderer.Tint"/> changes.</summary>
    public Color Color = Color.White;

    protected internal override void Draw(DrawList list)
    {
        if (Sprite is null)
            return;

        var size = Sprite.Size / Sprite.UnitsPerWorldUnit;
        Span<Vertex> quad = stackalloc Vertex[4];
        // A sprite of 200 by 100 units with a centred pivot spans -1 to 1 and -0.5 to 0.5, which
        // puts the pivot on the node.
        var area = new Rect(-size * Sprite.Pivot, size);
        if (Sprite.GeometryOverride is not { } geometry)
        {
            Vertex.WriteQuad(quad, area, Sprite.Uv, Color);
            list.AddQuads(quad, Node.ToWorld, PaintWith(Sprite.Texture));
            return;
        }

        // Each triangle goes in as a quad whose second half has no area.
        for (var triangle = 0; triangle < geometry.Triangles.Length / 3; triangle++)
        {
            geometry.Write(quad, triangle, area, Sprite.Uv, Color);
            list.AddQuads(quad, Node.ToWorld, PaintWith(Sprite.Texture));
        }
    }
}
