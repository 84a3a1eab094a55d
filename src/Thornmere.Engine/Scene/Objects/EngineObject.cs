namespace Thornmere.Engine;

/// <summary>Anything the engine owns and can destroy: a scene object, a component or an asset.</summary>
public abstract class EngineObject
{
    private static readonly List<EngineObject> Doomed = [];
    private static long _lastId;

    static EngineObject() => ProcessState.OnReset(Doomed.Clear);

    public virtual string Name { get; set; } = "";

    /// <summary>Unique in the process; a later object has a larger one.</summary>
    public long Id { get; } = Interlocked.Increment(ref _lastId);

    /// <summary>False once the object has been destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>
    /// True once <see cref="Destroy"/> has been called, although the object lives to the frame's end.
    /// </summary>
    public bool IsDoomed { get; private set; }

    /// <summary>True from the moment destruction begins, while the last calls still run.</summary>
    internal bool IsDying { get; private protected set; }

    /// <summary>Destroys the object at the end of the frame.</summary>
    public virtual void Destroy()
    {
        IsDoomed = true;
        if (!IsDying)
            Doomed.Add(this);
    }

    /// <summary>Destroys the object before returning.</summary>
    public void DestroyNow()
    {
        if (IsDying)
            return;

        IsDying = true;
        TearDown();
        IsAlive = false;
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Releases what the object holds; it still counts as alive meanwhile.</summary>
    private protected virtual void TearDown() { }

    internal static void DestroyRequested()
    {
        for (var i = 0; i < Doomed.Count; i++)
            Doomed[i].DestroyNow();

        Doomed.Clear();
    }
}
