namespace Thornmere.Host.Core;

/// <summary>A chain of handlers for each event type. A chain that is being called is not affected by changes.</summary>
internal sealed class HandlerTable<THandler> where THandler : Delegate
{
    private readonly Dictionary<EventType, THandler?> _chains = [];

    public int HandlerCount => _chains.Values.Sum(chain => chain?.GetInvocationList().Length ?? 0);

    public THandler? this[EventType type] => _chains.GetValueOrDefault(type);

    public void Add(EventType type, THandler? handler) =>
        _chains[type] = (THandler?)Delegate.Combine(this[type], handler);

    /// <summary>Removes the handler's last occurrence.</summary>
    public void Remove(EventType type, THandler? handler)
    {
        if (this[type] is { } chain)
            _chains[type] = (THandler?)Delegate.Remove(chain, handler);
    }

    public void Clear() => _chains.Clear();
}
