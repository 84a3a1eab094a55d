/*
 * Picks who receives an interface event and runs their handlers. Bubble climbs from an object to
 * the nearest one with a component that takes the event; Send calls the takers on one object and
 * does not climb. Both rely on Takes, so they agree on who qualifies. Hover and Submit events go
 * to objects already known, through Send alone.
 */
namespace Thornmere.Engine;

/// <summary>Finds the object that takes an event, and calls its handlers.</summary>
internal static class Delivery
{
    /// <summary>The first object, from the given one upwards, that takes the event.</summary>
    public static SceneObject? Bubble(SceneObject? from, EventKind kind, PointerEvent pointer)
    {
        for (var node = from?.Node; node is not null; node = node.Parent)
        {
            foreach (var component in node.Object.Components)
            {
                if (Takes(component, kind, pointer))
                    return node.Object;
            }
        }

        return null;
    }

    public static void Send(SceneObject? target, EventKind kind, PointerEvent pointer)
    {
        if (!target.Exists())
            return;

        // All are chosen first: a button that hides its page must not rob the click sound beside it of the click.
        using var takers = ScratchList<Component>.Rent();
        foreach (var component in target.Components)
        {
            if (Takes(component, kind, pointer))
                takers.Items.Add(component);
        }

        foreach (var component in takers.Items)
        {
            // An earlier handler may have destroyed this one. Nothing else is checked again, so a
            // component merely switched off since still gets the event. Each call is guarded
            // separately, so one that throws does not stop the rest.
            if (component.IsAlive)
                Faults.Guard((component, kind, pointer), static call => Call(call.component, call.kind, call.pointer));
        }
    }

    /// <summary>
    /// The order of the arms matters. Components without the interface are ruled out first, which
    /// keeps the casts in Call valid. Endings need only Enabled, so a hidden object still hears
    /// them. Drag skips IChoosy: an EventTrigger with only a DragEnd entry accepts DragStart but
    /// would decline Drag.
    /// </summary>
    private static bool Takes(Component component, EventKind kind, PointerEvent pointer) => kind switch
    {
        _ when !Handles(component, kind) => false,
        EventKind.Release or EventKind.Exit or EventKind.DragEnd or EventKind.Deselect => component.Enabled,
        EventKind.Drag => component.IsRunning,
        _ => component.IsRunning && (component is not IChoosy choosy || choosy.Takes(kind, pointer)),
    };

    /// <summary>
    /// Submit falls to the last arm. A new kind would land there too, and Call would ignore it, so
    /// extend both.
    /// </summary>
    private static bool Handles(Component component, EventKind kind) => kind switch
    {
        EventKind.Click => component is IClickable,
        EventKind.Press or EventKind.Release => component is IPressable,
        EventKind.Enter or EventKind.Exit => component is IHoverable,
        EventKind.DragStart or EventKind.Drag or EventKind.DragEnd => component is IDraggable,
        EventKind.Wheel => component is IWheelable,
        EventKind.Select or EventKind.Deselect => component is ISelectable,
        _ => component is ISubmittable,
    };

    private static void Call(Component handler, EventKind kind, PointerEvent pointer)
    {
        switch (kind)
        {
            case EventKind.Click: ((IClickable)handler).OnClick(pointer); break;
            case EventKind.Press: ((IPressable)handler).OnPress(pointer); break;
            case EventKind.Release: ((IPressable)handler).OnRelease(pointer); break;
            case EventKind.Enter: ((IHoverable)handler).OnEnter(pointer); break;
            case EventKind.Exit: ((IHoverable)handler).OnExit(pointer); break;
            case EventKind.DragStart: ((IDraggable)handler).OnDragStart(pointer); break;
            case EventKind.Drag: ((IDraggable)handler).OnDrag(pointer); break;
            case EventKind.DragEnd: ((IDraggable)handler).OnDragEnd(pointer); break;
            case EventKind.Wheel: ((IWheelable)handler).OnWheel(pointer); break;
            case EventKind.Select: ((ISelectable)handler).OnSelect(); break;
            case EventKind.Deselect: ((ISelectable)handler).OnDeselect(); break;
            case EventKind.Submit: ((ISubmittable)handler).OnSubmit(); break;
        }
    }
}
