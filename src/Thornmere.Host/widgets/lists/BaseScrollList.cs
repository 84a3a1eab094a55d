namespace Thornmere.Host.Widgets;

/// <summary>A list's item objects, and their way from and back to the interface pool.</summary>
public class BaseScrollList : RectComponent
{
    /// <summary>The item template's name in the interface pool, without its extension.</summary>
    public string prefabName = "";

    /// <summary>Whether items are borrowed from the interface pool.</summary>
    public bool isGetByPool;

    /// <summary>Whether disabling the list gives its borrowed items back.</summary>
    public bool isAutoRecovery;

    /// <summary>The item objects in use.</summary>
    public List<SceneObject?> Items { get; set => field = value ?? []; } = [];

    /// <summary>Takes an item from the interface pool, which keeps a spare.</summary>
    public SceneObject? GetObj() => GamePoolManager.Instance.UIPool.GetToCache($"{prefabName}.prefab");

    /// <summary>Gives pooled items back, without the click handlers that scripts left on them.</summary>
    public virtual void RetrunToCache()
    {
        if (!isGetByPool)
            return;

        foreach (var item in Items)
            ReturnToPool(item);

        Items.Clear();
    }

    protected override void OnCreate() =>
        Object.FindBelow<GridLayout>(includeInactive: true)?.Object.GetOrAdd<CanvasGroup>();

    protected override void OnDisable()
    {
        if (isAutoRecovery)
            RetrunToCache();
    }

    private protected void ReturnToPool(SceneObject? item)
    {
        if (!item.Exists())
            return;

        UIGoTable.ClearAllIn(item);
        GamePoolManager.Existing?.UIPool.RetrunToCache(item, prefabName);
    }

    private protected InvalidOperationException Lacks(string what) =>
        new($"The {GetType().Name} on '{Node.Path}' needs {what}.");
}
