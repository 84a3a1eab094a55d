/*
 * Tracks one press at a time, sharing its PointerEvent with Hover, which must update Over before
 * Begin or End reads it. Begin fixes the click and press targets, Move may turn the press into a
 * drag, and End or Cancel closes whatever is open. EventSystem calls DropLostTargets around each
 * input, so hidden targets are let go early.
 */
namespace Thornmere.Engine;

/// <summary>Follows a button from press to release, and decides whether that was a click or a drag.</summary>
internal sealed class Gesture(PointerEvent pointer)
{
    private const float RepeatClickSeconds = 0.3f;

    /// <summary>
    /// Where a drag looks for its taker. It is cleared at the first attempt, so each press gets
    /// only one.
    /// </summary>
    private SceneObject? _origin;
    private SceneObject? _pressed;
    private SceneObject? _clicked;
    private SceneObject? _dragged;
    /// <summary>
    /// Stays at the press until a drag starts, so no movement is lost: pressed at x = 100 and moved
    /// to 106, then 112, the first Drag has a Delta of 12.
    /// </summary>
    private Vector2 _lastPosition;
    private (SceneObject? Target, PointerButton Button, float Time) _lastClick;

    public bool IsUnderWay { get; private set; }

    public void Begin(PointerButton button)
    {
        IsUnderWay = true;
        _origin = pointer.Over;
        _lastPosition = pointer.Position;
        (pointer.Button, pointer.PressPosition, pointer.Delta) = (button, pointer.Position, Vector2.Zero);

        _clicked = Delivery.Bubble(_origin, EventKind.Click, pointer);
        _pressed = Delivery.Bubble(_origin, EventKind.Press, pointer);

        // A button must not look pressed when something inside it is about to get the click.
        if (_pressed is not null && _clicked is not null && !_pressed.Node.IsWithin(_clicked.Node))
            _pressed = null;

        // Measured from the last release to this press: after a click at 2.0 s, a press on the
        // same target at 2.25 s counts 2, one at 2.5 s counts 1.
        pointer.ClickCount = RepeatsLastClick ? pointer.ClickCount + 1 : 1;
        _lastClick = default;
        EventSystem.Select(Delivery.Bubble(_origin, EventKind.Select, pointer), byKeyboard: false);
        Delivery.Send(_pressed, EventKind.Press, pointer);
    }

    public void Move()
    {
        if (!IsUnderWay || pointer.Position == _lastPosition)
            return;

        pointer.Delta = pointer.Position - _lastPosition;
        var distance = Vector2.Distance(pointer.Position, pointer.PressPosition);
        if (_origin is not null && distance > EventSystem.DragThreshold)
            StartDrag();
        if (_dragged is null)
            return;

        _lastPosition = pointer.Position;
        Delivery.Send(_dragged, EventKind.Drag, pointer);
    }

    public void End()
    {
        // Must be settled before Cancel, which clears the target and sends Release and DragEnd
        // ahead of the click.
        var clicked = _clicked == Delivery.Bubble(pointer.Over, EventKind.Click, pointer) ? _clicked : null;
        Cancel();
        _lastClick = (clicked, pointer.Button, Frame.UnscaledTime);
        Delivery.Send(clicked, EventKind.Click, pointer);
    }

    /// <summary>Ends the press and the drag without a click.</summary>
    public void Cancel()
    {
        (IsUnderWay, _origin, _clicked) = (false, null, null);
        Release();
        EndDrag();
    }

    /// <summary>Lets go of whatever has been hidden or destroyed since the press.</summary>
    public void DropLostTargets()
    {
        if (_clicked is { ActiveInScene: false })
            _clicked = null;
        if (_pressed is { ActiveInScene: false })
            Release();
        if (_dragged is { ActiveInScene: false })
            EndDrag();
    }

    private bool RepeatsLastClick =>
        _clicked is not null && _lastClick.Target == _clicked && _lastClick.Button == pointer.Button
        && Frame.UnscaledTime - _lastClick.Time <= RepeatClickSeconds;

    private void StartDrag()
    {
        (_dragged, _origin) = (Delivery.Bubble(_origin, EventKind.DragStart, pointer), null);
        if (_dragged is null)
            return;

        // Only a drag with a taker costs the click. Without one, a press that wanders can still
        // click.
        _clicked = null;
        pointer.IsDragging = true;
        if (_pressed != _dragged)
            Release();

        Delivery.Send(_dragged, EventKind.DragStart, pointer);
    }

    private void Release()
    {
        Delivery.Send(_pressed, EventKind.Release, pointer);
        _pressed = null;
    }

    private void EndDrag()
    {
        // Sent before the flag is cleared, so the handler still sees IsDragging as true.
        Delivery.Send(_dragged, EventKind.DragEnd, pointer);
        (_dragged, pointer.IsDragging) = (null, false);
    }
}
