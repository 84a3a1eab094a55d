namespace Thornmere.Host.Resources;

/// <summary>How far an entry is emptied, as a count of the spares to keep.</summary>
public enum PoolDisposeLevel
{
    Clear = 0,
    Cut = 3,
}

/// <summary>One entry of a pool: the idle copies of one resource, oldest first.</summary>
/// <param name="parent">The pool's hidden root.</param>
public sealed class PrefabItem(string name, Node parent)
{
    private const int limitAmount = 10;

    private readonly Queue<SceneObject> objList = [];

    /// <summary>When a copy was last taken, in Unix milliseconds.</summary>
    public long LastUseTime { get; private set; } = Util.GetTime();

    /// <summary>Whether the last hand-out wanted no spare kept.</summary>
    public bool IsSingle { get; private set; } = true;

    /// <summary>The copies that are in use.</summary>
    public int UsedCount { get; private set; }

    public bool IsHave => objList.Count > 0;

    public int CacheCount => objList.Count;

    /// <summary>The ids of the idle copies.</summary>
    internal List<long> ids { get; } = [];

    public long StandbyTime(long currTime) => currTime - LastUseTime;

    /// <summary>Hands out the oldest copy that still exists. It stays hidden until the caller places it.</summary>
    /// <param name="reserve">Whether a spare is made when this takes the last one.</param>
    public SceneObject? Dequeue(bool reserve)
    {
        while (IsHave)
        {
            (IsSingle, LastUseTime) = (!reserve, Util.GetTime());
            if (TakeOldest() is not { IsAlive: true, IsDoomed: false } copy)
                continue;

            if (reserve && !IsHave)
                Enqueue(copy.Copy(), reserve: true);

            copy.Name = name;
            copy.Node.Reset();
            UsedCount++;
            return copy;
        }

        return null;
    }

    /// <summary>Keeps a copy for later, or destroys it when the entry is full.</summary>
    /// <param name="reserve">True for a new copy, which was never counted as handed out.</param>
    public void Enqueue(SceneObject go, bool reserve)
    {
        if (ids.Contains(go.Id))
        {
            Log.Error($"--------------------- exist gameobject:{go}");
            return;
        }

        if (!reserve && UsedCount > 0)
            UsedCount--;

        if (objList.Count < limitAmount)
        {
            ids.Add(go.Id);
            objList.Enqueue(go);
        }
        else
        {
            go.Destroy();
        }

        // The root is gone while the application ends.
        if (parent.IsAlive)
            go.Node.SetParent(parent);
    }

    /// <summary>
    /// Destroys the oldest idle copies and gives their number. With no copy left, releases the bundle.
    /// </summary>
    public int Dispose(PoolDisposeLevel level)
    {
        var surplus = Math.Max(0, objList.Count - (int)level);
        for (var i = 0; i < surplus; i++)
            TakeOldest().Destroy();

        if (!IsHave && UsedCount == 0)
            AssetManager.Existing?.UnLoadBundle(name);

        return surplus;
    }

    private SceneObject TakeOldest()
    {
        var copy = objList.Dequeue();
        ids.Remove(copy.Id);
        return copy;
    }
}
