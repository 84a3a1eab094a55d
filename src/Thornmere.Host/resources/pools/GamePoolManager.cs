namespace Thornmere.Host.Resources;

/// <summary>Owns the two pools, and trims the object pool while the player lingers on the home screen.</summary>
public sealed class GamePoolManager : Singleton<GamePoolManager>
{
    /// <summary>Milliseconds without a hand-out after which an entry counts as unused.</summary>
    private const long maxUnusedTime = 300_000;

    /// <summary>The number of objects, idle or handed out, from which the pool is trimmed.</summary>
    private const int maxItemCount = 100;

    /// <summary>Seconds on the home screen after which each check also frees memory.</summary>
    private const int maxHomeStandbyTimeCount = 120;

    /// <summary>Seconds on the home screen between two checks.</summary>
    private const int maxTimeCount = 60;

    private float timeCount;
    private long currTime;
    private bool homeStandbyTimeout;

    public SceneObject Root { get; private set; } = null!;

    public GameObjectPool ObjPool { get; private set; } = null!;

    public UIPool UIPool { get; private set; } = null!;

    public override void Initialise()
    {
        base.Initialise();
        Root = new SceneObject("pool");
        ObjPool = new GameObjectPool(this);
        UIPool = new UIPool(this);
        Root.KeepAcrossScenes();
    }

    /// <summary>Cuts entries down, the longest idle first, until the object pool is below its limit.</summary>
    public void CheckPrefabItemCount()
    {
        var entries = ObjPool.Pool.Values;
        var surplus = entries.Sum(entry => entry.UsedCount + entry.CacheCount) - maxItemCount;
        var prefabItems = entries
            .Where(entry => entry.IsHave)
            .OrderBy(entry => (entry.LastUseTime, entry.UsedCount));
        foreach (var entry in prefabItems)
        {
            if (surplus < 0)
                break;

            surplus -= entry.Dispose(PoolDisposeLevel.Cut);
            if (entry.UsedCount == 0 && IsUnused(entry))
                surplus -= entry.Dispose(PoolDisposeLevel.Clear);
        }
    }

    /// <summary>Trims a single entry, whatever the size of its pool.</summary>
    public void DisposePrefabItem(PrefabItem item, bool isUI)
    {
        if (!isUI && item.UsedCount == 0)
            item.Dispose(PoolDisposeLevel.Clear);
        else if (homeStandbyTimeout && IsUnused(item))
            item.Dispose(PoolDisposeLevel.Cut);
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        ObjPool.Dispose();
        UIPool.Dispose();
    }

    protected override void OnUpdate()
    {
        if (GameSceneManager.Existing is not { IsHome: true } states)
            return;

        timeCount += Frame.Delta;
        if (timeCount <= maxTimeCount)
            return;

        (timeCount, currTime) = (0, Util.GetTime());
        homeStandbyTimeout = states.Scene?.TimeCount > maxHomeStandbyTimeCount;
        CheckPrefabItemCount();
        if (homeStandbyTimeout)
            UtilLua.ClearMemory();
    }

    private bool IsUnused(PrefabItem entry) => entry.StandbyTime(currTime) > maxUnusedTime;
}
