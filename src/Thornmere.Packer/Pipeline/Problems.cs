using System.Collections.Concurrent;

namespace Thornmere.Packer;

/// <summary>Collects mistakes from all threads, so that one run shows every broken file.</summary>
public sealed class Problems
{
    private readonly ConcurrentBag<string> _messages = [];

    public void Add(ContentException error) => _messages.Add(error.Message);

    /// <summary>Runs a piece of work, and notes its mistake in place of stopping at it.</summary>
    public void Guard(Action work)
    {
        try
        {
            work();
        }
        catch (ContentException error)
        {
            Add(error);
        }
        catch (AggregateException all) when (all.Flatten().InnerExceptions.All(error => error is ContentException))
        {
            foreach (var error in all.Flatten().InnerExceptions)
                Add((ContentException)error);
        }
    }

    internal void ThrowIfAny()
    {
        if (!_messages.IsEmpty)
            throw new ContentException(string.Join('\n', _messages.Distinct().Order(StringComparer.Ordinal)));
    }
}
