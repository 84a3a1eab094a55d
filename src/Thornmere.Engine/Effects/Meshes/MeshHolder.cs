namespace Thornmere.Engine;

/// <summary>Draws a rigid mesh at its node, with its material's texture.</summary>
public sealed class MeshHolder : MeshDrawer
{
    private protected override Matrix4x4 Shape(Mesh mesh, Span<Vertex> vertices) => Node.ToWorld;
}
