namespace Thornmere.Host.UI;

/// <summary>Lets scripts listen to what the pointer does on an object. Listeners get the pointer's record.</summary>
public sealed class UIHandler : Component, IClickable, IPressable, IHoverable, IDraggable
{
    public Listeners<PointerEvent?> onBeginDrag { get; } = new();

    public Listeners<PointerEvent?> onDrag { get; } = new();

    public Listeners<PointerEvent?> onEndDrag { get; } = new();

    public Listeners<PointerEvent?> onPointerClick { get; } = new();

    public Listeners<PointerEvent?> onPointerDown { get; } = new();

    public Listeners<PointerEvent?> onPointerEnter { get; } = new();

    public Listeners<PointerEvent?> onPointerExit { get; } = new();

    public Listeners<PointerEvent?> onPointerUp { get; } = new();

    /// <summary>Listens for a click.</summary>
    public void AddPointerClick(LuaFunction? func) => Listen(onPointerClick, func);

    /// <summary>Reports a click.</summary>
    public void OnPointerClick(PointerEvent? pointer) => onPointerClick.Raise(pointer);

    /// <summary>Listens for a press.</summary>
    public void AdPointerDownEvent(LuaFunction? func) => Listen(onPointerDown, func);

    /// <summary>Reports a press.</summary>
    public void OnPointerDown(PointerEvent? pointer) => onPointerDown.Raise(pointer);

    /// <summary>Listens for the pointer's arrival.</summary>
    public void AddPointerEnterEvent(LuaFunction? func) => Listen(onPointerEnter, func);

    /// <summary>Reports the pointer's arrival.</summary>
    public void OnPointerEnter(PointerEvent? pointer) => onPointerEnter.Raise(pointer);

    /// <summary>Listens for the pointer's leaving.</summary>
    public void AddPointerExitEvent(LuaFunction? func) => Listen(onPointerExit, func);

    /// <summary>Reports the pointer's leaving.</summary>
    public void OnPointerExit(PointerEvent? pointer) => onPointerExit.Raise(pointer);

    /// <summary>Listens for a release.</summary>
    public void AddPointerUpEvent(LuaFunction? func) => Listen(onPointerUp, func);

    /// <summary>Reports a release.</summary>
    public void OnPointerUp(PointerEvent? pointer) => onPointerUp.Raise(pointer);

    /// <summary>Listens for the start of a drag.</summary>
    public void AddBeginDragEvent(LuaFunction? func) => Listen(onBeginDrag, func);

    /// <summary>Reports the start of a drag.</summary>
    public void OnBeginDrag(PointerEvent? pointer) => onBeginDrag.Raise(pointer);

    /// <summary>Listens for a move within a drag.</summary>
    public void AddDragEvent(LuaFunction? func) => Listen(onDrag, func);

    /// <summary>Reports a move within a drag.</summary>
    public void OnDrag(PointerEvent? pointer) => onDrag.Raise(pointer);

    /// <summary>Listens for the end of a drag.</summary>
    public void AddEndDragEvent(LuaFunction? func) => Listen(onEndDrag, func);

    /// <summary>Reports the end of a drag.</summary>
    public void OnEndDrag(PointerEvent? pointer) => onEndDrag.Raise(pointer);

    void IClickable.OnClick(PointerEvent pointer) => OnPointerClick(pointer);

    void IPressable.OnPress(PointerEvent pointer) => OnPointerDown(pointer);

    void IPressable.OnRelease(PointerEvent pointer) => OnPointerUp(pointer);

    void IHoverable.OnEnter(PointerEvent pointer) => OnPointerEnter(pointer);

    void IHoverable.OnExit(PointerEvent pointer) => OnPointerExit(pointer);

    void IDraggable.OnDragStart(PointerEvent pointer) => OnBeginDrag(pointer);

    void IDraggable.OnDragEnd(PointerEvent pointer) => OnEndDrag(pointer);

    private static void Listen(Listeners<PointerEvent?> listeners, LuaFunction? func) =>
        listeners.Add(pointer => func.CallIfAlive(pointer));
}
