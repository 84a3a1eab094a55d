namespace Thornmere.Engine;

/// <summary>Work that ends in a later frame. A routine waits for it by yielding it.</summary>
public class Request
{
    private List<Action>? _continuations;

    public bool IsDone { get; private set; }

    /// <summary>How far the work has come, from 0 to 1.</summary>
    public float Progress { get; set; }

    /// <summary>Runs a callback when the work ends, or at once when it has ended already.</summary>
    public void WhenDone(Action callback)
    {
        if (IsDone)
            callback();
        else
            (_continuations ??= []).Add(callback);
    }

    /// <summary>Marks the work as ended. Call it on the frame thread.</summary>
    protected internal void Finish()
    {
        if (IsDone)
            return;

        IsDone = true;
        Progress = 1;
        _continuations?.ForEach(Faults.Guard);
        _continuations = null;
    }
}

/// <summary>Work that ends with a result, which is empty when the work failed.</summary>
public class Request<T> : Request
{
    public T? Result { get; private set; }

    protected internal void Finish(T? result)
    {
        Result = result;
        Finish();
    }
}
