namespace Thornmere.Engine;

/// <summary>Routes events to callbacks by kind. Events that no entry asks for pass on to the objects above.</summary>
public sealed class EventTrigger
    : Component, IClickable, IPressable, IHoverable, IDraggable, IWheelable, ISelectable, ISubmittable, IChoosy
{
    private (EventKind Kind, Action<PointerEvent?> Callback)[] _entries = [];

    /// <summary>Adds an entry. Its callback gets the pointer, or null for the selection and submit kinds.</summary>
    public void Add(EventKind kind, Action<PointerEvent?> callback) => _entries = [.. _entries, (kind, callback)];

    /// <summary>Whether there is an entry of a kind.</summary>
    public bool Contains(EventKind kind) => IndexOf(kind) >= 0;

    /// <summary>Removes the first entry of a kind.</summary>
    public void Remove(EventKind kind)
    {
        if (IndexOf(kind) is >= 0 and var index)
            _entries = [.. _entries[..index], .. _entries[(index + 1)..]];
    }

    /// <summary>Removes every entry.</summary>
    public void Clear() => _entries = [];

    bool IChoosy.Takes(EventKind kind, PointerEvent pointer) => Contains(kind) || kind switch
    {
        EventKind.Press => Contains(EventKind.Release),
        EventKind.DragStart => Contains(EventKind.Drag) || Contains(EventKind.DragEnd),
        EventKind.Select => Contains(EventKind.Deselect) || Contains(EventKind.Submit),
        _ => false,
    };

    void IClickable.OnClick(PointerEvent pointer) => Raise(EventKind.Click, pointer);

    void IPressable.OnPress(PointerEvent pointer) => Raise(EventKind.Press, pointer);

    void IPressable.OnRelease(PointerEvent pointer) => Raise(EventKind.Release, pointer);

    void IHoverable.OnEnter(PointerEvent pointer) => Raise(EventKind.Enter, pointer);

    void IHoverable.OnExit(PointerEvent pointer) => Raise(EventKind.Exit, pointer);

    void IDraggable.OnDragStart(PointerEvent pointer) => Raise(EventKind.DragStart, pointer);

    void IDraggable.OnDrag(PointerEvent pointer) => Raise(EventKind.Drag, pointer);

    void IDraggable.OnDragEnd(PointerEvent pointer) => Raise(EventKind.DragEnd, pointer);

    void IWheelable.OnWheel(PointerEvent pointer) => Raise(EventKind.Wheel, pointer);

    void ISelectable.OnSelect() => Raise(EventKind.Select, null);

    void ISelectable.OnDeselect() => Raise(EventKind.Deselect, null);

    void ISubmittable.OnSubmit() => Raise(EventKind.Submit, null);

    private int IndexOf(EventKind kind)
    {
        for (var i = 0; i < _entries.Length; i++)
        {
            if (_entries[i].Kind == kind)
                return i;
        }

        return -1;
    }

    private void Raise(EventKind kind, PointerEvent? pointer)
    {
        foreach (var entry in _entries)
        {
            if (entry.Kind == kind)
                Faults.Guard(pointer, entry.Callback);
        }
    }
}
