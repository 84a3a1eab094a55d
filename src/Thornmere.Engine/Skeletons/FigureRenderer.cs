namespace Thornmere.Engine;

/// <summary>Draws the figure of this object's <see cref="Skeleton"/> in the node's x-y plane, facing +x.</summary>
public sealed class FigureRenderer : Renderer
{
    private static readonly Matrix4x4 FromPixels = Matrix4x4.CreateScale(1 / Sprite.UnitsPerWorldUnit);

    /// <summary>How much of a flash shows; at 1 a white one leaves only the silhouette.</summary>
    public float FlashStrength = 1;

    protected internal override void Draw(DrawList list)
    {
        if (Get<Skeleton>() is not { Figure: { } figure } skeleton)
            return;

        var toWorld = FromPixels * Node.ToWorld;
        var flashing = PaintWith(figure.Atlas) with { Flash = Flash.WithAlpha(Flash.A * FlashStrength) };
        var calm = flashing with { Flash = default };
        var parts = figure.Plan.Parts;
        Span<Vertex> quad = stackalloc Vertex[4];
        for (var part = 0; part < parts.Length; part++)
        {
            if (skeleton.WriteQuad(part, quad))
                list.AddQuads(quad, toWorld, parts[part].Flashes ? flashing : calm);
        }
    }
}
