using System.Globalization;

namespace Thornmere.Host.Resources;

/// <summary>Keeps idle copies of resources under a hidden root, and loads a copy when it has none.</summary>
public abstract class PoolBase(GamePoolManager poolManager) : IDisposable
{
    /// <summary>A load that holds a frame up for more seconds than this is reported.</summary>
    private const float maxTimeCount = 0.0333f;

    /// <summary>The entries by key: a resource's name up to its first ".".</summary>
    public Dictionary<string, PrefabItem> Pool { get; } = [];

    public Node tfRoot { get; private set; } = null!;

    public void Init(string rootName) =>
        tfRoot = new SceneObject(rootName, poolManager.Root.Node) { Active = false }.Node;

    /// <summary>Whether the entry with exactly this key holds an idle copy.</summary>
    public bool IsExist(string name) => Pool.GetValueOrDefault(name) is { IsHave: true };

    /// <summary>
    /// Hands out a copy, still hidden, for the caller to place; none when the resource cannot be loaded.
    /// </summary>
    /// <param name="isSelf">True when only one copy is ever needed, so that no spare is kept ready.</param>
    public SceneObject? GetToCache(string name, bool isSelf = false)
    {
        var entry = EntryFor(name);
        if (entry.Dequeue(reserve: !isSelf) is { } idle)
            return idle;

        Log.Info($"not cache res:{name}");
        return Stock(entry, name, LoadTimed(name)) ? entry.Dequeue(reserve: !isSelf) : null;
    }

    /// <summary>
    /// Hands out an idle copy at once, or else one from a queued load. A failed load does not call back.
    /// </summary>
    public void GetToCacheAsync(string name, Action<SceneObject>? action, bool isSelf = false)
    {
        if (EntryFor(name).Dequeue(reserve: !isSelf) is { } idle)
            action?.Invoke(idle);
        else
            LoadQueued(name, action, isSelf);
    }

    /// <summary>Takes a copy back and hides it.</summary>
    /// <param name="key">The entry it goes into; its own name when left out.</param>
    public void RetrunToCache(SceneObject? obj, string? key = null)
    {
        if (obj.Exists())
            EntryOf(string.IsNullOrEmpty(key) ? obj.Name : key).Enqueue(obj, reserve: false);
    }

    /// <summary>Destroys every idle copy and forgets the entries.</summary>
    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        foreach (var entry in Pool.Values)
            entry.Dispose(PoolDisposeLevel.Clear);

        Pool.Clear();
    }

    /// <summary>Makes sure that an idle copy of a resource is ready.</summary>
    internal void Preload(PreLoadRes resource)
    {
        if (IsExist(resource.name))
            return;

        var copy = AssetBundleCore.LoadCopy(resource.fullName);
        copy?.Name = resource.name;
        Stock(EntryOf(resource.name), resource.fullName, copy);
    }

    private static SceneObject? LoadTimed(string name)
    {
        var clock = Platform.Current.Clock;
        var start = clock.Uptime;
        var copy = AssetBundleCore.LoadCopy(name);
        var seconds = (float)(clock.Uptime - start).TotalSeconds;
        if (seconds > maxTimeCount)
            Log.Error($"cache res:{name} use time:{seconds.ToString(CultureInfo.InvariantCulture)}");

        return copy;
    }

    private static bool Stock(PrefabItem entry, string name, SceneObject? loaded)
    {
        if (!loaded.Exists())
        {
            Log.Error($"Load Asset Error:{name}");
            return false;
        }

        entry.Enqueue(loaded, reserve: true);
        return true;
    }

    private void LoadQueued(string name, Action<SceneObject>? action, bool isSelf)
    {
        Log.Info($"not cache res:{name}");
        AssetBundleCore.LoadAssetAsync(name, loaded =>
        {
            // Looked up again: the pool may have been emptied meanwhile.
            var entry = EntryFor(name);
            if (Stock(entry, name, loaded.Instantiate()) && entry.Dequeue(reserve: !isSelf) is { } copy)
                action?.Invoke(copy);
        });
    }

    private PrefabItem EntryFor(string resourceName) =>
        EntryOf(resourceName.IndexOf('.') is > 0 and var dot ? resourceName.AsSpan(0, dot) : resourceName);

    private PrefabItem EntryOf(ReadOnlySpan<char> key)
    {
        if (Pool.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(key, out var entry))
            return entry;

        var name = key.ToString();
        return Pool[name] = new PrefabItem(name, tfRoot);
    }
}
