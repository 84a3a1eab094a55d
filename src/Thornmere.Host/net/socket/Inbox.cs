namespace Thornmere.Host.Net;

/// <summary>A queue that any thread fills and the frame thread empties.</summary>
internal sealed class Inbox<T>
{
    private readonly Lock _gate = new();
    private readonly List<T> _waiting = [];

    public void Add(T item)
    {
        lock (_gate)
            _waiting.Add(item);
    }

    /// <summary>Takes out all that waits, oldest first.</summary>
    public T[] TakeAll()
    {
        lock (_gate)
        {
            var taken = _waiting.ToArray();
            _waiting.Clear();
            return taken;
        }
    }
}
