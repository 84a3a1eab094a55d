using System.Collections.Concurrent;

namespace Thornmere.Engine;

/// <summary>How other threads hand work to the frame thread. Take the mailbox while still on that thread.</summary>
public sealed class Mailbox
{
    private readonly ConcurrentQueue<Action> _work = new();

    /// <summary>Queues work for the start of a coming frame.</summary>
    public void Post(Action work) => _work.Enqueue(work);

    internal void Deliver()
    {
        // Work posted during delivery waits, so that a frame always ends.
        for (var waiting = _work.Count; waiting > 0 && _work.TryDequeue(out var work); waiting--)
            Faults.Guard(work);
    }
}
