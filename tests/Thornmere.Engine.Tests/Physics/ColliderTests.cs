/*
 * Checks rays, contacts between boxes and the flat polygon test. Box and Trigger create colliders,
 * and Trigger also attaches a Listener that writes into the shared _heard list, so the order of
 * contact messages across objects can be compared. Contacts are found during steps, whereas ray
 * casts and the polygon test answer at once from the present positions.
 */
namespace Thornmere.Engine.Tests;

public class ColliderTests : TestWorld
{
    private readonly List<string> _heard = [];

    /// <summary>
    /// Makes a frame as long as a physics step, so that stepping a frame also advances the
    /// contacts.
    /// </summary>
    public ColliderTests() => Machine.Clock.FrameSeconds = Frame.PhysicsStep;

    [Fact]
    public void A_ray_hits_the_nearest_running_box_of_its_mask_within_its_length()
    {
        var far = Box("far", new Vector3(0, 0, 10));
        var near = Box("near", new Vector3(0, 0, 5));
        Box("behind", new Vector3(0, 0, -3));
        Box("around", Vector3.Zero);
        Box("beside", new Vector3(0.6f, 0, 2));
        far.Object.Layer = 11;
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        // Boxes have sides of 1 by default, so the near face lies at 5 - 0.5. The box around the
        // origin is not hit from within, and the one beside starts at x = 0.1, off the ray.
        Assert.Equal(new RayHit(near, new Vector3(0, 0, 4.5f), 4.5f), ray.Cast());
        // 2048 is bit 11, the layer of the far box, so the nearer one is passed over.
        Assert.Equal(far, ray.Cast(mask: 2048)?.Collider);
        Assert.Null(ray.Cast(length: 4));
        near.Enabled = false;
        Assert.Equal(far, ray.Cast()?.Collider);
    }

    [Fact]
    public void A_box_follows_the_turn_and_the_mirrored_scale_of_its_node()
    {
        var box = Box("box", Vector3.Zero);
        (box.Center, box.Size) = (new Vector3(0, 0, 1), new Vector3(1, 1, 4));
        (box.Node.Forward, box.Node.LocalScale) = (Vector3.UnitX, new Vector3(-2, 2, 2));
        // Locally the box spans z from -1 to 3. Doubled and turned so that forward is x, its far
        // face stands at 6; the negative x scale must not upset this.
        Assert.Equal(6, new Ray(new Vector3(20, 0, 0), -Vector3.UnitX).Cast()!.Value.Point.X, 0.001f);
    }

    [Fact]
    public void The_pointer_finds_flat_ground_through_the_main_camera()
    {
        Box("ground", Vector3.Zero).Size = new Vector3(100, 0, 100);
        Assert.Null(Rays.UnderPointer());

        var camera = new SceneObject { Tag = Camera.MainTag }.Add<Camera>();
        (camera.Node.Position, camera.Node.Angles) = (new Vector3(3, 10, 0), new Vector3(45, 0, 0));
        Input.MoveTo(new Vector2(360, 640));
        Step();
        // From a height of 10 and tilted down by 45 degrees, the ray through the screen's centre
        // meets the ground 10 ahead. The ground has no thickness and must still be hit.
        Assert.Equal(0, Vector3.Distance(new Vector3(3, 0, 10), Rays.UnderPointer()!.Value.Point), 0.001f);
    }

    [Fact]
    public void A_box_passing_between_triggers_leaves_one_before_it_enters_the_next()
    {
        Trigger("left", new Vector3(-2, 0, 0));
        Trigger("right", new Vector3(2, 0, 0));
        var hero = Box("hero", new Vector3(2, 0, 0));
        Step(3);
        hero.Node.Position = new Vector3(-2, 0, 0);
        Step(3);
        hero.Object.Destroy();
        Step(3);
        // The left trigger was made first, yet the end of the old contact is told before the new
        // one begins. Destroying the hero ends its contact too, with its name still readable.
        Assert.Equal(["right + hero", "right - hero", "left + hero", "left - hero"], _heard);
    }

    [Fact]
    public void Both_sides_hear_of_a_contact_but_only_if_one_is_a_trigger()
    {
        var first = Trigger("first", Vector3.Zero);
        Trigger("second", Vector3.Zero).IsTrigger = first.IsTrigger = false;
        Step();
        Assert.Empty(_heard);

        first.IsTrigger = true;
        // Nothing has moved; the change of IsTrigger alone must start the contact, and both
        // listeners hear it.
        Step();
        Assert.Equal(["first + second", "second + first"], _heard);
    }

    // Two cubes turned by 45 degrees meet edge to edge at a distance of the square root of 2.
    [Theory]
    [InlineData(1.40f, 1)]
    [InlineData(1.43f, 0)]
    public void Turned_boxes_touch_by_their_true_shape(float distance, int contacts)
    {
        // The touching edges run along y and z, so at 1.43 only their cross product, the x axis,
        // separates the cubes. A check of face directions alone would still report a contact.
        Trigger("first", Vector3.Zero).Node.Angles = new Vector3(0, 45, 0);
        Box("second", new Vector3(distance, 0, 0)).Node.Angles = new Vector3(0, 0, 45);
        Step();
        Assert.Equal(contacts, _heard.Count);
    }

    [Fact]
    public void Lasting_contacts_allocate_nothing()
    {
        Trigger("slot", Vector3.Zero);
        Box("hero", Vector3.Zero);
        // The first steps take the messages and one-time allocations of the new contact, so only
        // its continuation is measured.
        Step(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(20);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Scaled by 2 and moved by 100, the notch has its tip at (104, 4). The point (104, 6) lies in
    /// it, while (100.5, 6) is inside the left horn, locally (0.25, 3).
    /// </summary>
    [Theory]
    [InlineData(101, 1, true)]
    [InlineData(100.5f, 6, true)]
    [InlineData(104, 6, false)]
    [InlineData(99, 4, false)]
    public void A_concave_polygon_leaves_out_its_notch(float x, float y, bool inside)
    {
        var polygon = new SceneObject().Add<PolygonCollider>();
        polygon.Points = [new(0, 0), new(4, 0), new(4, 4), new(2, 2), new(0, 4)];
        (polygon.Node.Position, polygon.Node.LocalScale) = (new Vector3(100, 0, 0), new Vector3(2));
        Assert.Equal(inside, polygon.Contains(new Vector2(x, y)));
    }

    private static BoxCollider Box(string name, Vector3 position)
    {
        var box = new SceneObject(name).Add<BoxCollider>();
        box.Node.Position = position;
        return box;
    }

    private BoxCollider Trigger(string name, Vector3 position)
    {
        var box = Box(name, position);
        box.IsTrigger = true;
        // The listener's own list is replaced with the shared one before a step can report
        // anything.
        box.Object.Add<Listener>().Heard = _heard;
        return box;
    }

    private sealed class Listener : Component, IContactListener
    {
        public List<string> Heard = [];

        public void OnContactBegan(BoxCollider other) => Heard.Add($"{Name} + {other.Name}");

        public void OnContactEnded(BoxCollider other) => Heard.Add($"{Name} - {other.Name}");
    }
}
