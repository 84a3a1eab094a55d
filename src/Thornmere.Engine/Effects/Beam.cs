namespace Thornmere.Engine;

/// <summary>A straight line that faces the camera, with a sprite repeated along it.</summary>
public sealed class Beam : Renderer
{
    private const float MostRepeats = 1024;

    public Sprite? Sprite;
    public Color Color = Color.White;

    /// <summary>The ends in the node's space, until <see cref="Connect"/> gives it ends in the world.</summary>
    public Vector3 From;
    public Vector3 To = Vector3.UnitX;

    /// <summary>In the node's units.</summary>
    public float Width = 0.1f;

    /// <summary>How often the sprite fits between the ends.</summary>
    public float Repeats = 1;

    /// <summary>How many sprites a second flow towards the far end.</summary>
    public float Flow;

    private (Vector3 From, Vector3 To)? _connected;

    /// <summary>Draws the line between two points of the world, wherever the node is.</summary>
    public void Connect(Vector3 from, Vector3 to) => _connected = (from, to);

    protected internal override void Draw(DrawList list)
    {
        var (from, to) = _connected ?? (Node.LocalToWorld(From), Node.LocalToWorld(To));
        var view = new EffectView(list.Camera, Sprite);
        var repeats = Repeats > 0 ? MathF.Min(Repeats, MostRepeats) : 1;
        var tile = (to - from) / repeats;
        var across = view.Across(to - from) * Width * EffectView.ScaleOf(Node);
        var origin = Matrix4x4.CreateTranslation(from);
        var flowed = Frame.Time * Flow;

        // A sprite in an atlas cannot wrap round, so each repeat is a quad of its own.
        Span<Vertex> quad = stackalloc Vertex[4];
        for (var start = flowed - MathF.Ceiling(flowed); start < repeats; start++)
        {
            var (first, last) = (MathF.Max(start, 0), MathF.Min(start + 1, repeats));
            var uv = Rect.Between(view.Uv.At(new Vector2(first - start, 0)), view.Uv.At(new Vector2(last - start, 1)));
            EffectView.WriteQuad(quad, tile * first - across / 2, tile * (last - first), across, uv, Color);
            list.AddQuads(quad, origin, PaintWith(Sprite?.Texture));
        }
    }
}
