namespace Thornmere.Host.Core;

/// <summary>The event bus of the whole host. Handlers run in the order in which they were registered.</summary>
public static class EventManager
{
    private static readonly HandlerTable<Action<object?>> eventMap = new();

    static EventManager() => ProcessState.OnReset(eventMap.Clear);

    internal static int HandlerCount => eventMap.HandlerCount;

    public static void Regist(EventType type, Action<object?> handler) => eventMap.Add(type, handler);

    public static void UnRegist(EventType type, Action<object?> handler) => eventMap.Remove(type, handler);

    public static void Notify(EventType type, object? value = null) => eventMap[type]?.Invoke(value);
}
