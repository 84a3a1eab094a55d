namespace Thornmere.Engine;

/// <summary>Draws a mesh whose points follow other nodes, its bones.</summary>
public sealed class SkinnedMesh : MeshDrawer
{
    /// <summary>One for each of the mesh's bones.</summary>
    public Node?[] Bones = [];

    /// <summary>Carries, unbent, the points whose bone is missing; this node when unset.</summary>
    public Node? RootBone;

    private protected override Matrix4x4 Shape(Mesh mesh, Span<Vertex> vertices)
    {
        var root = RootBone.IfAlive() ?? Node;
        var unbent = Around(root, root);
        using var scratch = ScratchList<Matrix4x4>.Rent();
        var poses = scratch.Items;
        for (var i = 0; i < Math.Min(mesh.Bones.Length, Bones.Length); i++)
            poses.Add(Bones[i].IfAlive() is { } bone ? mesh.Bones[i].ToBone * Around(root, bone) : unbent);

        for (var i = 0; i < vertices.Length; i++)
        {
            var point = mesh.Points[i];
            vertices[i].Position = Vector3.Lerp(
                Vector3.Transform(point.Position, PoseOf(point.Bone)),
                Vector3.Transform(point.Position, PoseOf(point.SecondBone)),
                point.SecondShare);
        }
        return Matrix4x4.CreateTranslation(root.Position);

        Matrix4x4 PoseOf(int bone) => (uint)bone < poses.Count ? poses[bone] : unbent;
    }

    private static Matrix4x4 Around(Node root, Node bone) =>
        bone.ToWorld with { Translation = bone.Position - root.Position };
}
