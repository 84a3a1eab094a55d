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
        Vertex.WriteQuad(quad, new Rect(-size * Sprite.Pivot, size), Sprite.Uv, Color);
        list.AddQuads(quad, Node.ToWorld, PaintWith(Sprite.Texture));
    }
}
