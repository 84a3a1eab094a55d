/*
 * Draws each pair of neighbouring points as a quad of its own, so fewer than two points draw
 * nothing.
 */
namespace Thornmere.Engine;

/// <summary>A plain line through points of the world, facing the camera.</summary>
public sealed class Polyline : Renderer
{
    public List<Vector3> Points = [];

    /// <summary>In world units.</summary>
    public float Width = 0.1f;

    public Color Color = Color.White;

    protected internal override void Draw(DrawList list)
    {
        var view = new EffectView(list.Camera, sprite: null);
        Span<Vertex> quad = stackalloc Vertex[4];
        for (var i = 1; i < Points.Count; i++)
        {
            var along = Points[i] - Points[i - 1];
            var across = view.Across(along) * Width;
            // Corners are relative to the segment's first point, which the matrix below adds back;
            // starting half of across lower centres the width on the line.
            EffectView.WriteQuad(quad, -across / 2, along, across, view.Uv, Color);
            list.AddQuads(quad, Matrix4x4.CreateTranslation(Points[i - 1]), PaintWith(null));
        }
    }
}
