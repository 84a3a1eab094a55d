namespace Thornmere.Host.BattleView;

/// <summary>Merges the rigid meshes at and below its object into one when it starts.</summary>
public sealed class CombineOpMesh : Component
{
    /// <summary>Replaces the skinned meshes below an object by one on it, which has the first one's material.</summary>
    public void CombineToMesh(SceneObject root)
    {
        var pieces = root.FindAllBelow<SkinnedMesh>().FindAll(piece => piece.Mesh is not null);
        var merged = root.GetOrAdd<SkinnedMesh>();
        merged.Material = pieces.FirstOrDefault()?.Material;
        merged.Bones = [.. pieces.SelectMany(piece => piece.Bones)];
        merged.Mesh = Mesh.Merge(pieces.Select(piece => piece.Mesh!));
        merged.RootBone = root.Node;
        foreach (var piece in pieces.Where(piece => piece.Object != root))
            piece.Object.Destroy();
    }

    protected override void OnStart()
    {
        var pieces = Object.FindAllBelow<MeshHolder>().FindAll(piece => piece.Mesh is not null);

        // The merged mesh is drawn at this node, whose own placement must not count twice.
        Matrix4x4.Invert(Node.ToWorld, out var toLocal);
        Object.GetOrAdd<MeshHolder>().Mesh =
            Mesh.Merge(pieces.Select(piece => (piece.Mesh!, piece.Node.ToWorld * toLocal)));
        foreach (var piece in pieces.Where(piece => piece.Object != Object))
            piece.Object.Active = false;
    }
}
