namespace Thornmere.Engine;

/// <summary>Callbacks for one happening. One that throws is reported, and the others still run.</summary>
public abstract class ListenerList<TListener> where TListener : Delegate
{
    public int Count => Current.Length;

    /// <summary>Replaced on every change, so that listeners may edit the list while it is being raised.</summary>
    private protected TListener[] Current { get; private set; } = [];

    /// <summary>Adds a listener; one that is added twice runs twice.</summary>
    public void Add(TListener listener) =>
        Current = [.. Current, listener ?? throw new ArgumentNullException(nameof(listener))];

    /// <summary>Removes the latest addition of a listener.</summary>
    public void Remove(TListener listener)
    {
        if (Array.LastIndexOf(Current, listener) is >= 0 and var index)
            Current = [.. Current[..index], .. Current[(index + 1)..]];
    }

    /// <summary>Removes every listener.</summary>
    public void Clear() => Current = [];
}

/// <summary>Listeners that take no value.</summary>
public sealed class Listeners : ListenerList<Action>
{
    /// <summary>Calls the listeners in the order they were added.</summary>
    public void Raise()
    {
        foreach (var listener in Current)
            Faults.Guard(listener);
    }
}

/// <summary>Listeners that take one value.</summary>
public sealed class Listeners<T> : ListenerList<Action<T>>
{
    /// <summary>Calls the listeners in the order they were added.</summary>
    public void Raise(T value)
    {
        foreach (var listener in Current)
            Faults.Guard(value, listener);
    }
}
