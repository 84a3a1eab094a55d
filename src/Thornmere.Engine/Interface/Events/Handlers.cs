namespace Thornmere.Engine;

// A pointer event goes to the object under the pointer or, failing that, to the nearest one above it with a running
// component that takes the event. Every such component of that object receives it. Whatever has begun (a press, a
// hover, a drag, a selection) is also ended, even when the object has been hidden meanwhile.

/// <summary>Takes a press and release on the same object, with no drag between them.</summary>
public interface IClickable
{
    void OnClick(PointerEvent pointer);
}

/// <summary>Takes presses. The release comes wherever the pointer is, or when another object takes a drag.</summary>
public interface IPressable
{
    void OnPress(PointerEvent pointer);

    void OnRelease(PointerEvent pointer);
}

/// <summary>Hears the pointer come over, and leave, this object and all below it.</summary>
public interface IHoverable
{
    void OnEnter(PointerEvent pointer);

    void OnExit(PointerEvent pointer);
}

/// <summary>Takes a press that has moved further than <see cref="EventSystem.DragThreshold"/>.</summary>
public interface IDraggable
{
    void OnDragStart(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer);
}

/// <summary>Takes turns of the mouse wheel.</summary>
public interface IWheelable
{
    void OnWheel(PointerEvent pointer);
}

/// <summary>Becomes the <see cref="EventSystem.Selected"/> object when pressed, and hears of it.</summary>
public interface ISelectable
{
    void OnSelect();

    void OnDeselect();
}

/// <summary>Takes Enter and Space while selected.</summary>
public interface ISubmittable
{
    void OnSubmit();
}

/// <summary>Has the first say on each key-down and typed character while selected.</summary>
public interface IKeyReader
{
    /// <returns>Whether the key was used; one that was not may still submit or move the selection.</returns>
    bool OnKey(InputEvent key);
}

/// <summary>A handler that lets some events pass on to the objects above it.</summary>
public interface IChoosy
{
    /// <param name="kind">Asked only for what begins something, never for a release, an exit or the like.</param>
    bool Takes(EventKind kind, PointerEvent pointer);
}
