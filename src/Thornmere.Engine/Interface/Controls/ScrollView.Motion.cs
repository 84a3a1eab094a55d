namespace Thornmere.Engine;

public sealed partial class ScrollView : IDraggable, IWheelable, IChoosy
{
    private const float SlowestGlide = 4;
    private const float NearEnough = 0.25f;

    // Rates of exponential decay, per second.
    private const float SpringRate = 12;
    private const float BrakeRate = 30;
    private const float ForgetRate = 25;

    private bool _dragging;
    private Vector2 _draggedThisFrame;

    /// <summary>How fast the content moves, in its own units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Stops the content gliding.</summary>
    public void Stop() => Velocity = Vector2.Zero;

    bool IChoosy.Takes(EventKind kind, PointerEvent pointer)
    {
        if (View is null || !(Horizontal || Vertical) || (kind == EventKind.DragStart && !pointer.IsPrimary))
            return false;

        // Of two nested views, the gesture goes to the one that scrolls its way.
        var way = Vector2.Abs(kind == EventKind.Wheel ? pointer.Wheel : pointer.Position - pointer.PressPosition);
        var axis = way.X > way.Y ? 0 : 1;
        return Scrolls(axis) || Around(Node)?.Scrolls(axis) != true;
    }

    void IDraggable.OnDragStart(PointerEvent pointer)
    {
        _dragging = true;
        Stop();
    }

    // Each move counts from where the content now is, so a list may rearrange itself under the pointer.
    void IDraggable.OnDrag(PointerEvent pointer)
    {
        if (!_dragging || View is not { } view)
            return;

        var before = Place;
        var move = view.ScreenToLocal(pointer.Position) - view.ScreenToLocal(pointer.Position - pointer.Delta);
        for (var axis = 0; axis < 2; axis++)
        {
            if (!Scrolls(axis))
                continue;

            var range = RangeAlong(axis);
            MoveTo(axis, Ends == ScrollEnds.Clamped
                ? range.Clamp(before[axis] + move[axis])
                : range.Stretch(range.Unstretch(before[axis]) + move[axis]));
        }

        _draggedThisFrame += Place - before;
    }

    void IDraggable.OnDragEnd(PointerEvent pointer) => _dragging = false;

    void IWheelable.OnWheel(PointerEvent pointer)
    {
        var notches = Vertical ? pointer.Wheel : new Vector2(pointer.Wheel.X - pointer.Wheel.Y, 0);
        ScrollBy(-notches * WheelStep);
    }

    protected override void OnUpdate()
    {
        // A press catches gliding content, also when a button in it takes the press.
        if (Input.WasPressed(PointerButton.Primary) && EventSystem.UnderPointer?.Node.IsWithin(Node) == true)
            Stop();
    }

    protected override void OnLateUpdate()
    {
        if (View is null)
            return;

        var seconds = Frame.UnscaledDelta;
        if (_dragging && seconds > 0)
            Velocity = Vector2.Lerp(_draggedThisFrame / seconds, Velocity, MathF.Exp(-ForgetRate * seconds));
        else if (!_dragging)
            Velocity = new Vector2(Glide(0, seconds), Glide(1, seconds));

        _draggedThisFrame = Vector2.Zero;
        Report();
    }

    protected override void OnDisable()
    {
        _dragging = false;
        Stop();
    }

    /// <returns>The speed that is left.</returns>
    private float Glide(int axis, float seconds)
    {
        if (!Scrolls(axis))
            return 0;

        var range = RangeAlong(axis);
        var speed = Velocity[axis] * MathF.Pow(Math.Clamp(DecelerationRate, 0, 1), seconds);
        var position = Place[axis] + speed * seconds;
        var end = range.Clamp(position);
        if (position != end)
        {
            var past = (position - end) * MathF.Exp(-SpringRate * seconds);
            var settled = Ends == ScrollEnds.Clamped || Math.Abs(past) < NearEnough;
            (position, speed) = settled ? (end, 0) : (end + past, speed * MathF.Exp(-BrakeRate * seconds));
        }

        MoveTo(axis, position);
        return Math.Abs(speed) < SlowestGlide ? 0 : speed;
    }
}
