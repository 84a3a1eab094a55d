namespace Thornmere.Host.Core;

/// <summary>An object with events of its own. Those with a value and those without have separate listeners.</summary>
public class EventBehaviour<T>
{
    private readonly HandlerTable<Action> eventMap = new();
    private readonly HandlerTable<Action<T>> eventMapO = new();

    /// <summary>Listens to the event when it is raised without a value.</summary>
    public virtual void AddEventListener(EventType type, Action handler) => eventMap.Add(type, handler);

    /// <summary>Takes back the last registration of a plain listener.</summary>
    public virtual void RemoveEventListener(EventType type, Action handler) => eventMap.Remove(type, handler);

    /// <summary>Calls the event's plain listeners.</summary>
    public virtual void DispatchEvent(EventType type) => eventMap[type]?.Invoke();

    /// <summary>Listens to the event when it is raised with a value.</summary>
    public virtual void AddEventListener(EventType type, Action<T> handler) => eventMapO.Add(type, handler);

    /// <summary>Takes back the last registration of a listener that takes a value.</summary>
    public virtual void RemoveEventListener(EventType type, Action<T> handler) => eventMapO.Remove(type, handler);

    /// <summary>Calls the event's listeners that take a value.</summary>
    public virtual void DispatchEvent(EventType type, T value) => eventMapO[type]?.Invoke(value);

    /// <summary>Drops every listener of both kinds.</summary>
    public virtual void ClearListeners()
    {
        eventMap.Clear();
        eventMapO.Clear();
    }
}
