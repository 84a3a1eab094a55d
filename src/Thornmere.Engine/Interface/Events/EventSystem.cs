namespace Thornmere.Engine;

/// <summary>
/// Turns each frame's input into events on the objects of the interface; see <see cref="EventKind"/>.
/// </summary>
public static partial class EventSystem
{
    /// <summary>How many screen pixels a press may wander before it becomes a drag.</summary>
    public const float DragThreshold = 10;

    private static State _state = new();

    static EventSystem() => ProcessState.OnReset(() => _state = new State());

    /// <summary>While off, input reaches no object. A frame that begins so ends any press, drag and hover.</summary>
    public static bool Enabled
    {
        get => _state.Enabled;
        set => _state.Enabled = value;
    }

    /// <summary>The topmost object of the interface under the pointer.</summary>
    public static SceneObject? UnderPointer => _state.Pointer.Over.IfAlive();

    /// <summary>The topmost object of the interface that takes the pointer at a screen point.</summary>
    public static SceneObject? ObjectAt(Vector2 point)
    {
        using var hits = ScratchList<Graphic>.Rent();
        Canvas.GraphicsAt(point, hits.Items);
        return hits.Items is [var topmost, ..] ? topmost.Object : null;
    }

    internal static void Step()
    {
        // Of a run of moves, only the last is followed.
        var events = Input.Events;
        DropLostTargets();
        for (var i = 0; i < events.Length; i++)
        {
            var superseded = events[i].Kind == InputKind.PointerMoved
                && i + 1 < events.Length && events[i + 1].Kind == InputKind.PointerMoved;
            if (Enabled && !superseded)
                Handle(events[i]);
        }

        if (!Enabled)
            _state.Gesture.Cancel();

        // Things also move under a pointer that rests.
        _state.Hover.MoveTo(Enabled && _state.HasSeenPointer ? ObjectAt(Input.PointerPosition) : null);
    }

    private static void Handle(InputEvent input)
    {
        if (input.Kind is InputKind.KeyDown or InputKind.Character)
            HandleKey(input);
        else if (input.Kind != InputKind.KeyUp)
            HandlePointer(input);

        DropLostTargets();
    }

    private static void HandlePointer(InputEvent input)
    {
        var (pointer, gesture) = (_state.Pointer, _state.Gesture);
        _state.HasSeenPointer = true;
        pointer.Position = input.Position;
        _state.Hover.MoveTo(ObjectAt(input.Position));
        gesture.Move();

        // One gesture at a time: the other buttons count for nothing until it is over.
        var isOwnButton = gesture.IsUnderWay && input.Button == pointer.Button;
        switch (input.Kind)
        {
            case InputKind.PointerDown when isOwnButton || !gesture.IsUnderWay:
                gesture.Cancel();
                gesture.Begin(input.Button);
                break;
            case InputKind.PointerUp when isOwnButton:
                gesture.End();
                break;
            case InputKind.Wheel:
                pointer.Wheel = input.Wheel;
                Delivery.Send(Delivery.Bubble(pointer.Over, EventKind.Wheel, pointer), EventKind.Wheel, pointer);
                pointer.Wheel = Vector2.Zero;
                break;
        }
    }

    private static void DropLostTargets()
    {
        _state.Gesture.DropLostTargets();
        if (_state.Selected is { ActiveInScene: false })
            Select(null);
    }

    private sealed class State
    {
        public readonly PointerEvent Pointer = new();
        public readonly Hover Hover;
        public readonly Gesture Gesture;
        public bool Enabled = true;
        public bool HasSeenPointer;
        public bool SelectedByKeyboard;
        public SceneObject? Selected;

        public State() => (Hover, Gesture) = (new Hover(Pointer), new Gesture(Pointer));
    }
}
