namespace Thornmere.Host.DevTest;

/// <summary>A dial that is turned by dragging round its middle, and gives a reading.</summary>
public sealed class Test : RectComponent
{
    private const float FullScale = 30;

    /// <summary>Where the dial's middle must stand on the screen.</summary>
    private static readonly Vector2 Middle = new(368, 504);

    /// <summary>The reading.</summary>
    public float num;

    /// <summary>The last frame's turns, in degrees, from the pointer's vertical and horizontal movement.</summary>
    public float deltaX;

    /// <inheritdoc cref="deltaX"/>
    public float deltaY;

    /// <summary>Whether the pointer is held down on the dial.</summary>
    public bool onPress;

    /// <summary>A point that a test scene may set and read for itself; the dial does not use it.</summary>
    public Vector2 temp;

    protected override void OnStart()
    {
        var listener = EventListener.Get(Object);
        listener.onPress = (_, pressed) => onPress = pressed;
        listener.onPointerExit = _ => onPress = false;
    }

    protected override void OnUpdate()
    {
        var pointer = Input.PointerPosition;
        if (!onPress || !RectNode.CoversScreenPoint(pointer, XUIManager.Instance.UICamera))
            return;

        // A degree for each pixel.
        (deltaX, deltaY) = (Input.PointerDelta.Y, -Input.PointerDelta.X);
        var turn = (pointer.X < Middle.X ? -deltaX : deltaX) + (pointer.Y < Middle.Y ? -deltaY : deltaY);
        Node.Rotation = Rotation.About(Vector3.UnitZ, turn) * Node.Rotation;
        num = Node.Rotation.Z switch
        {
            > 0 and <= 1 and var z => z * FullScale,
            >= -1 and < 0 and var z => -z * FullScale + FullScale,
            _ => 0,
        };
    }
}
