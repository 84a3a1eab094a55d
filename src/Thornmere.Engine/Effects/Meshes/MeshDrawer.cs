using System.Buffers;

namespace Thornmere.Engine;

/// <summary>What rigid and skinned meshes have in common.</summary>
public abstract class MeshDrawer : Renderer
{
    public Mesh? Mesh;

    protected internal sealed override void Draw(DrawList list)
    {
        if (Mesh is not { Points: var points } mesh)
            return;

        var buffer = ArrayPool<Vertex>.Shared.Rent(points.Length);
        var vertices = buffer.AsSpan(0, points.Length);
        for (var i = 0; i < points.Length; i++)
            vertices[i] = new Vertex(points[i].Position, points[i].Uv, points[i].Color);

        list.AddTriangles(vertices, mesh.Triangles, Shape(mesh, vertices), PaintWith(null));
        ArrayPool<Vertex>.Shared.Return(buffer);
    }

    /// <summary>Bends the vertices, if at all, and gives the matrix that takes them to the world.</summary>
    private protected abstract Matrix4x4 Shape(Mesh mesh, Span<Vertex> vertices);
}
