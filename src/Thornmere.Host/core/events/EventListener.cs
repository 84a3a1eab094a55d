namespace Thornmere.Host.Core;

/// <summary>Hands what the pointer does on an object to host delegates.</summary>
public sealed class EventListener : Component, IClickable, IPressable, IHoverable
{
    public Action<SceneObject>? onClick;
    public Action<SceneObject>? onDoubleClick;

    /// <summary>Gets true for the press and false for its release.</summary>
    public Action<SceneObject, bool>? onPress;

    public Action<SceneObject>? onPointerExit;

    /// <summary>The object's listener, added when it has none.</summary>
    public static EventListener Get(SceneObject go) => go.GetOrAdd<EventListener>();

    void IClickable.OnClick(PointerEvent pointer) =>
        (pointer.ClickCount == 1 ? onClick : onDoubleClick)?.Invoke(Object);

    void IPressable.OnPress(PointerEvent pointer) => onPress?.Invoke(Object, true);

    void IPressable.OnRelease(PointerEvent pointer) => onPress?.Invoke(Object, false);

    void IHoverable.OnEnter(PointerEvent pointer) { }

    void IHoverable.OnExit(PointerEvent pointer) => onPointerExit?.Invoke(Object);
}
