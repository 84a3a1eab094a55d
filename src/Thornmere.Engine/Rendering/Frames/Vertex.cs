using System.Runtime.InteropServices;

namespace Thornmere.Engine;

/// <summary>A corner of a triangle. Meshes hold straight colours; the draw list premultiplies them.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, Vector2 uv, PackedColor color)
{
    public Vector3 Position = position;
    public Vector2 Uv = uv;

    /// <summary>A second texture coordinate, for shaders that want one.</summary>
    public Vector2 Uv2;

    public PackedColor Color = color;

    /// <summary>Light added wherever the texture is opaque; the draw list fills it in from the paint.</summary>
    public PackedColor Flash;

    /// <summary>Writes an upright rectangle as a quad: bottom left, top left, top right, bottom right.</summary>
    /// <param name="uv">The texture's part, from its top left.</param>
    public static void WriteQuad(Span<Vertex> quad, Rect area, Rect uv, PackedColor color)
    {
        var (min, max, uvMin, uvMax) = (area.Min, area.Max, uv.Min, uv.Max);
        quad[0] = new Vertex(new Vector3(min.X, min.Y, 0), new Vector2(uvMin.X, uvMax.Y), color);
        quad[1] = new Vertex(new Vector3(min.X, max.Y, 0), uvMin, color);
        quad[2] = new Vertex(new Vector3(max.X, max.Y, 0), new Vector2(uvMax.X, uvMin.Y), color);
        quad[3] = new Vertex(new Vector3(max.X, min.Y, 0), uvMax, color);
    }
}
