namespace Thornmere.Host.BattleView;

/// <summary>The battle's way to the pool of models and effects.</summary>
internal static class BattlePool
{
    public static SceneObject? Take(string name) => GamePoolManager.Instance.ObjPool.GetToCache(name);

    /// <summary>Calls back at once when the pool holds a copy, and otherwise when one has been loaded.</summary>
    public static void Request(string name, Action<SceneObject> arrived) =>
        GamePoolManager.Instance.ObjPool.GetToCacheAsync(name, arrived);

    /// <summary>While the application ends there may be no pool, and the copy then goes with its holder.</summary>
    public static void Return(SceneObject? copy) => GamePoolManager.Existing?.ObjPool.RetrunToCache(copy);

    /// <summary>Puts a copy squarely on its holder and shows it.</summary>
    public static void Mount(this SceneObject copy, SceneObject holder, float size = 1)
    {
        copy.Node.SetParent(holder.Node);
        copy.Node.Reset();
        copy.Node.LocalScale = new Vector3(size);
        copy.Active = true;
    }
}
