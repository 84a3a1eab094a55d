namespace Thornmere.Engine.Tests;

public sealed class MeshTests : EffectStage
{
    [Fact]
    public void Merged_meshes_keep_their_places_and_their_own_triangles()
    {
        new SceneObject().Add<MeshHolder>().Mesh =
            Mesh.Merge([(Triangle(), Matrix4x4.Identity), (Triangle(), Matrix4x4.CreateTranslation(5, 0, 0))]);
        Step();

        Assert.Equal([0, 1, 2, 3, 4, 5], Drawn.Indices.ToArray());
        AssertDrawnWithin(Vector3.Zero, new(7, 1, 0));
    }

    [Fact]
    public void Each_piece_of_a_merged_skin_follows_its_own_bone_while_that_lives()
    {
        var skin = new SceneObject().Add<SkinnedMesh>();
        var (turned, raised) = (new SceneObject().Node, new SceneObject().Node);
        (turned.Position, turned.Angles) = (Vector3.UnitX, new Vector3(0, 0, 90));
        raised.Position = new Vector3(1, 5, 0);
        (skin.Mesh, skin.Bones) = (Mesh.Merge([Triangle(), Triangle()]), [turned, raised]);
        Step();
        AssertNear(new Vector3(1, 1, 0), DrawnPoints[1]);
        AssertNear(new Vector3(2, 5, 0), DrawnPoints[4]);

        raised.Object.DestroyNow();
        Step();
        AssertNear(new Vector3(2, 0, 0), DrawnPoints[4]);
    }

    private static Mesh Triangle() => new()
    {
        Points = [new(), new() { Position = new Vector3(2, 0, 0) }, new() { Position = Vector3.UnitY }],
        Triangles = [0, 1, 2],
        Bones = [new BoneRest { Position = Vector3.UnitX }],
    };
}
