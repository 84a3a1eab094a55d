namespace Thornmere.Host.DevTest;

/// <summary>Lets the pointer drag any object that has a collider. The object should have no parent.</summary>
public sealed class DragAndDrog3D : Component
{
    private Grip? _grip;

    protected override void OnUpdate()
    {
        if (Input.WasPressed(PointerButton.Primary))
            _grip = Grip.On(Rays.UnderPointer());

        if (Input.WasReleased(PointerButton.Primary))
            _grip = null;
        else if (_grip is { Node.IsAlive: true } grip)
            grip.Node.LocalPosition = grip.Place;
    }
}

/// <summary>Lets the pointer drag the objects of the layer "Cube".</summary>
public sealed class DragObject : Component
{
    private const float Reach = 100;

    private int canDrag;
    private Grip? _grip;

    protected override void OnStart() => canDrag = Layers.MaskOf("Cube");

    protected override void OnUpdate()
    {
        if (Input.WasPressed(PointerButton.Primary))
            _grip = Grip.On(Rays.UnderPointer(canDrag, Reach));
        if (_grip is { Node.IsAlive: true } grip)
            grip.Node.Position = grip.Place;
        if (Input.WasReleased(PointerButton.Primary))
            _grip = null;
    }
}

/// <summary>A node held by the pointer, at the depth and the offset at which it was taken.</summary>
internal readonly record struct Grip(Node Node, Camera Camera, float Depth, Vector3 Offset)
{
    public Vector3 Place => Camera.ScreenToWorld(new Vector3(Input.PointerPosition, Depth)) + Offset;

    public static Grip? On(RayHit? hit)
    {
        if (hit?.Node is not { } node || Camera.Main is not { } camera)
            return null;

        var grip = new Grip(node, camera, camera.WorldToScreen(node.Position).Z, Vector3.Zero);
        return grip with { Offset = node.Position - grip.Place };
    }
}
