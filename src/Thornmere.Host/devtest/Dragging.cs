namespace Thornmere.Host.DevTest;

/// <summary>Lets the pointer drag any object that has a collider. The object should have no parent.</summary>
public sealed class DragAndDrog3D : Component
{
    /// <summary>What is being dragged, or was last.</summary>
    public SceneObject? target;

    public bool isMouseDrag;

    /// <summary>Where the dragged object stood on the screen when it was taken; its z is the depth it keeps.</summary>
    public Vector3 screenPosition;

    /// <summary>From the point under the pointer to the object.</summary>
    public Vector3 offset;

    protected override void OnUpdate()
    {
        if (Input.WasPressed(PointerButton.Primary))
        {
            target = Rays.UnderPointer()?.Node.Object;
            if (target is not null)
            {
                (isMouseDrag, screenPosition) = (true, Grip.ScreenPointOf(target.Node));
                offset = target.Node.Position - Grip.UnderPointer(screenPosition.Z);
            }
        }

        if (Input.WasReleased(PointerButton.Primary))
            isMouseDrag = false;
        else if (isMouseDrag && target is { IsAlive: true })
            target.Node.LocalPosition = Grip.UnderPointer(screenPosition.Z) + offset;
    }
}

/// <summary>Lets the pointer drag the objects of the layer "Cube".</summary>
public sealed class DragObject : Component
{
    private const float Reach = 100;

    /// <summary>What is being dragged, or was last.</summary>
    public Node? dragGameObject;

    /// <summary>The layers whose objects can be taken.</summary>
    public int canDrag;

    /// <summary>A second set of layers, for a scene to keep beside the first; nothing reads it.</summary>
    public int canDrag2;

    /// <summary>From the point under the pointer to the object.</summary>
    public Vector3 offset;

    public bool isClickCube;

    /// <summary>Where the dragged object stood on the screen when it was taken; its z is the depth it keeps.</summary>
    public Vector3 targetScreenPoint;

    protected override void OnStart() => canDrag = Layers.MaskOf("Cube");

    protected override void OnUpdate()
    {
        if (Input.WasPressed(PointerButton.Primary) && Rays.UnderPointer(canDrag, Reach)?.Node is { } node)
        {
            (isClickCube, dragGameObject, targetScreenPoint) = (true, node, Grip.ScreenPointOf(node));
            offset = node.Position - Grip.UnderPointer(targetScreenPoint.Z);
        }

        if (isClickCube && dragGameObject is { IsAlive: true })
            dragGameObject.Position = Grip.UnderPointer(targetScreenPoint.Z) + offset;
        if (Input.WasReleased(PointerButton.Primary))
            isClickCube = false;
    }
}

/// <summary>Where the main camera sees things for the two drag components.</summary>
internal static class Grip
{
    public static Vector3 ScreenPointOf(Node node) => Camera.Main?.WorldToScreen(node.Position) ?? default;

    /// <summary>The world point under the pointer, at a depth from the main camera.</summary>
    public static Vector3 UnderPointer(float depth) =>
        Camera.Main?.ScreenToWorld(new Vector3(Input.PointerPosition, depth)) ?? default;
}
