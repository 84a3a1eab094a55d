namespace Thornmere.Engine;

/// <summary>Triangles that several objects can share.</summary>
public sealed class Mesh : Asset
{
    public MeshPoint[] Points = [];

    /// <summary>Three indices into <see cref="Points"/> for each triangle.</summary>
    public int[] Triangles = [];

    /// <summary>For a skinned mesh: where each bone stands, in the mesh's space, when nothing is bent.</summary>
    public BoneRest[] Bones = [];

    /// <summary>One mesh made of several, each moved by its matrix.</summary>
    public static Mesh Merge(IEnumerable<(Mesh Mesh, Matrix4x4 Placement)> pieces)
    {
        List<MeshPoint> points = [];
        List<int> triangles = [];
        List<BoneRest> bones = [];
        foreach (var (mesh, placement) in pieces)
        {
            triangles.AddRange(mesh.Triangles.Select(index => index + points.Count));
            points.AddRange(mesh.Points.Select(point => point with
            {
                Position = Vector3.Transform(point.Position, placement),
                Bone = point.Bone + bones.Count,
                SecondBone = point.SecondBone + bones.Count,
            }));
            bones.AddRange(mesh.Bones);
        }
        return new Mesh { Points = [.. points], Triangles = [.. triangles], Bones = [.. bones] };
    }

    /// <summary>One mesh made of several as they are. Its bones are theirs, one list after another.</summary>
    public static Mesh Merge(IEnumerable<Mesh> meshes) => Merge(meshes.Select(mesh => (mesh, Matrix4x4.Identity)));
}

/// <summary>A corner of a mesh's triangles.</summary>
[Stored]
public struct MeshPoint()
{
    public Vector3 Position;
    public Vector2 Uv;
    public Color Color = Color.White;

    /// <summary>The bone that carries the point in a skinned mesh.</summary>
    public int Bone;
    public int SecondBone;

    /// <summary>How much the point follows <see cref="SecondBone"/> instead, from 0 to 1.</summary>
    public float SecondShare;
}

/// <summary>The place of a bone in an unbent mesh.</summary>
[Stored]
public struct BoneRest
{
    public Vector3 Position;
    public Vector3 Angles;

    /// <summary>Takes points of the mesh to the bone's space.</summary>
    internal readonly Matrix4x4 ToBone => Matrix4x4.CreateTranslation(-Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation.FromAngles(Angles)));
}
