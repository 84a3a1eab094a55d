using System.Runtime.InteropServices;

namespace Thornmere.Engine;

/// <summary>The quads of one graphic, in its node's space, and the texture they show.</summary>
public sealed class GraphicMesh
{
    private readonly List<Vertex> _vertices = [];

    /// <summary>Null for the material's texture, or else white.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Four to a quad: bottom left, top left, top right, bottom right.</summary>
    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public bool IsEmpty => _vertices.Count == 0;

    /// <summary>How many pixels of the screen one unit of the canvas covers.</summary>
    public float PixelsPerUnit { get; private set; } = 1;

    /// <summary>A point that is drawn exactly on the corner of a pixel, for a mesh that would otherwise blur.</summary>
    internal Vector2? PixelOrigin { get; set; }

    internal Rect Bounds { get; private set; }

    /// <summary>Adds an upright quad and returns its vertices, to be changed until the next is added.</summary>
    /// <param name="uv">The texture's part, from its top left.</param>
    public Span<Vertex> AddQuad(Rect area, Rect uv, PackedColor color)
    {
        CollectionsMarshal.SetCount(_vertices, _vertices.Count + 4);
        var quad = Vertices[^4..];
        Vertex.WriteQuad(quad, area, uv, color);
        return quad;
    }

    public void AddTriangle(Vertex a, Vertex b, Vertex c) => _vertices.AddRange(a, b, c, c);

    public void Clear() => _vertices.Clear();

    internal void Begin(float pixelsPerUnit)
    {
        Clear();
        (PixelsPerUnit, Texture, PixelOrigin) = (pixelsPerUnit, null, null);
    }

    internal void Finish()
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (ref var vertex in Vertices)
            (min, max) = (Vector2.Min(min, vertex.Position.XY()), Vector2.Max(max, vertex.Position.XY()));

        Bounds = IsEmpty ? default : new Rect(min, max - min);
    }
}
