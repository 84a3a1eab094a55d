namespace Thornmere.Engine;

/// <summary>What particles, beams and trails need in order to turn a sprite towards a camera.</summary>
internal readonly struct EffectView
{
    public EffectView(Camera? camera, Sprite? sprite)
    {
        var rotation = camera?.Node.Rotation ?? Quaternion.Identity;
        (Right, Up) = (rotation.Turn(Vector3.UnitX), rotation.Turn(Vector3.UnitY));
        Uv = sprite?.Uv ?? Rect.Unit;
    }

    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public Rect Uv { get; }

    /// <summary>How long one of the node's units is in the world. Mirroring does not change it.</summary>
    public static float ScaleOf(Node node) => Vector3.TransformNormal(Vector3.UnitY, node.ToWorld).Length();

    /// <summary>Writes the quad that has <paramref name="corner"/> as its sprite's bottom left.</summary>
    public static void WriteQuad(
        Span<Vertex> quad, Vector3 corner, Vector3 width, Vector3 height, Rect uv, PackedColor color)
    {
        quad[0] = new Vertex(corner, new Vector2(uv.X, uv.Y + uv.Height), color);
        quad[1] = new Vertex(corner + height, uv.Min, color);
        quad[2] = new Vertex(corner + width + height, new Vector2(uv.X + uv.Width, uv.Y), color);
        quad[3] = new Vertex(corner + width, uv.Max, color);
    }

    /// <summary>The direction at right angles to a line on screen; zero for a line seen end on.</summary>
    public Vector3 Across(Vector3 line) => (Up * Vector3.Dot(line, Right) - Right * Vector3.Dot(line, Up)).Unit();
}
