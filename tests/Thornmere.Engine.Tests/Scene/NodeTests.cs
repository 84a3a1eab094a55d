/*
 * Checks node transforms, rectangle layout and the node tree. The tests set values on a parent or
 * child and read the results straight away, without stepping the world.
 */
namespace Thornmere.Engine.Tests;

public sealed class NodeTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_child_follows_its_parent_and_can_leave_it_without_moving()
    {
        var parent = new SceneObject().Node;
        var child = new SceneObject("", parent).Node;
        child.LocalPosition = Vector3.UnitZ;
        Near.Equal(Vector3.UnitZ, child.Position);

        (parent.Position, parent.Angles, parent.LocalScale) =
            (new Vector3(10, 0, 0), new Vector3(0, 90, 0), new Vector3(2));
        // The quarter turn about y sends the child's z axis to x, and the scale doubles its
        // distance: 10 + 2 * 1 = 12. The way back takes 14 to (14 - 10) / 2 = 2 on z.
        Near.Equal(new Vector3(12, 0, 0), child.Position);
        Near.Equal(Vector3.UnitX, child.Forward);
        Near.Equal(new Vector3(0, 0, 2), parent.WorldToLocal(new Vector3(14, 0, 0)));

        child.SetParent(null, keepPlace: true);
        Near.Equal(new Vector3(12, 0, 0), child.LocalPosition);
        Near.Equal(new Vector3(0, 90, 0), child.LocalAngles);
        Near.Equal(new Vector3(2), child.LocalScale);
    }

    /// <summary>
    /// Results are expected in 0 to 360, so 330 must not come back as -30. At x = 90 the turns
    /// about y and z share an axis, and the whole turn is expected in y.
    /// </summary>
    [Theory]
    [InlineData(10, 200, 30)]
    [InlineData(330, 90, 270)]
    [InlineData(90, 45, 0)]
    public void Angles_survive_the_trip_through_a_rotation(float x, float y, float z) =>
        Near.Equal(new Vector3(x, y, z), Rotation.FromAngles(x, y, z).ToAngles(), tolerance: 0.05f);

    [Fact]
    public void An_anchored_rectangle_follows_the_size_of_its_parent()
    {
        var parent = (RectNode)SceneObject.WithRect().Node;
        var bar = (RectNode)SceneObject.WithRect("bar", parent).Node;
        (bar.AnchorMin, bar.AnchorMax, bar.Pivot) = (new Vector2(0, 1), Vector2.One, new Vector2(0, 1));
        bar.SetOffsets(new Vector2(10, -50), new Vector2(-30, 0));

        parent.Size = new Vector2(400, 200);
        // The bar spans its parent's width less 10 on the left and 30 on the right, 400 - 40 =
        // 360. The rectangle is measured from the pivot at its top left, which lies at -200 + 10 =
        // -190 from the parent's centre.
        Assert.Equal(new Rect(0, -50, 360, 50), bar.Rect);
        Assert.Equal(new Vector3(-190, 100, 0), bar.LocalPosition);

        bar.LocalPosition = Vector3.Zero;
        // The anchor point is the parent's top left corner at (-200, 100), so the centre lies
        // (200, -100) away from it.
        Assert.Equal(new Vector2(200, -100), bar.AnchoredPosition);
    }

    [Fact]
    public void Children_are_reordered_and_found_by_path()
    {
        var root = new SceneObject("root").Node;
        var nodes = "aba".Select(name => new SceneObject($"{name}", root).Node).ToArray();
        var deep = new SceneObject("deep", nodes[2]) { Active = false };

        // An index past the end is clamped to the last place. That also puts the "a" that holds
        // "deep" before the other "a".
        nodes[0].SiblingIndex = 99;

        Assert.Equal([nodes[1], nodes[2], nodes[0]], root.Children.ToArray());
        Assert.Same(deep.Node, root.Find("a/deep"));
        Assert.Null(Scenes.Find("a/deep"));
        Assert.Throws<InvalidOperationException>(() => root.SetParent(deep.Node));
    }
}
