/*
 * Runs collision collecting, mesh merging and pointer dragging on small hand-built scenes. Each
 * test builds its objects with SceneObject, Box and Dot, advances _world so that the components
 * get their frames, then reads the scene back. xUnit makes a new instance for each test case, so
 * _world is not shared between them and Dispose ends it.
 */
namespace Thornmere.Host.Tests;

public sealed class SceneHelperTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_collector_reports_what_enters_its_column_once_it_has_a_callback()
    {
        var collector = new SceneObject().Add<CollisionCollect>();
        // Enters the column before there is a callback and still lies there at StartCollect, yet
        // must not be reported afterwards.
        Box("early", new Vector3(0, 1, 0));
        _world.Step(3);

        List<string> touched = [];
        collector.StartCollect(other => touched.Add(other.Name));
        Box("high", new Vector3(0, 8, 0));
        Box("beside", new Vector3(1.2f, 1, 0));
        _world.Step(3);

        Assert.Equal(["high"], touched);
    }

    [Fact]
    public void Merged_meshes_stay_where_they_were()
    {
        var root = new SceneObject();
        root.Node.Position = new Vector3(10, 0, 0);
        var piece = new SceneObject("piece", root.Node).Add<MeshHolder>();
        (piece.Mesh, piece.Node.LocalPosition) = (Dot(), new Vector3(0, 2, 0));
        root.Add<CombineOpMesh>();
        _world.Step();

        var point = Assert.Single(root.Get<MeshHolder>()!.Mesh!.Points);
        // Root at x = 10, piece raised by 2 and point at z = 1 add up to (10, 2, 1); a merge that
        // dropped the piece's offset would give (10, 0, 1).
        Assert.Equal(new Vector3(10, 2, 1), root.Node.LocalToWorld(point.Position));
        Assert.Equal((true, false), (root.Active, piece.Object.Active));
    }

    [Fact]
    public void Merged_skins_keep_their_bones()
    {
        var root = new SceneObject();
        Node[] bones = [new SceneObject().Node, new SceneObject().Node];
        foreach (var bone in bones)
        {
            var skin = new SceneObject("skin", root.Node).Add<SkinnedMesh>();
            (skin.Mesh, skin.Bones) = (Dot(), [bone]);
        }
        new SceneObject().Add<CombineOpMesh>().CombineToMesh(root);
        _world.Step();

        var merged = Assert.Single(root.FindAllBelow<SkinnedMesh>());
        // Both points used bone 0 of their own skin, so the merge has to renumber them; looking
        // them up in merged.Bones must lead back to the two bones in order.
        Assert.Equal(bones, merged.Mesh!.Points.Select(point => merged.Bones[point.Bone]));
    }

    [Fact]
    public void A_pressed_object_slides_after_the_pointer_at_its_own_height()
    {
        var camera = new SceneObject { Tag = Camera.MainTag }.Add<Camera>();
        (camera.Orthographic, camera.OrthographicSize) = (true, 6.4f);
        (camera.Node.Position, camera.Node.Angles) = (new Vector3(0, 20, 0), new Vector3(90, 0, 0));
        var ground = Box("ground", Vector3.Zero);
        (ground.Size, ground.Object.Layer) = (new Vector3(50, 1, 50), 8);
        var piece = Box("piece", new Vector3(0, 3, 0)).Object.Add<MouseDrag>().Node;
        _world.Step();

        _world.Drag(new Vector2(100, 100), new Vector2(200, 200));
        Assert.Equal(new Vector3(0, 3, 0), piece.Position);

        // Under this camera 200 and 100 pixels are 2 and 1 units, hence (2, 3, 1); the 60 frames
        // let the piece catch up to within 0.1.
        _world.Drag(new Vector2(360, 640), new Vector2(560, 740), frames: 60);
        Assert.Equal(3, piece.Position.Y);
        Assert.True(Vector3.Distance(new Vector3(2, 3, 1), piece.Position) < 0.1f);
    }

    private static Mesh Dot() => new() { Points = [new MeshPoint { Position = Vector3.UnitZ }], Bones = [default] };

    private static BoxCollider Box(string name, Vector3 position)
    {
        var box = new SceneObject(name).Add<BoxCollider>();
        box.Node.Position = position;
        return box;
    }
}
