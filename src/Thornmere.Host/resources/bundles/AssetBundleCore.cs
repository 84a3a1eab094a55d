namespace Thornmere.Host.Resources;

/// <summary>The front end for loading copies of templates. Outside bundle mode every result is empty.</summary>
public static class AssetBundleCore
{
    private static CompileConditions compileType;
    private static ResType resType;

    static AssetBundleCore() => ProcessState.OnReset(() => (compileType, resType) = (default, default));

    internal static bool InBundleMode => compileType != CompileConditions.EDITOR || resType != ResType.Resource;

    public static void Register(CompileConditions _compileType, ResType _resType)
    {
        (compileType, resType) = (_compileType, _resType);
        AppConst.CompileType = _compileType;
        AssetBundleManager.Register();
    }

    /// <summary>Calls back before it returns. Without a callback nothing is loaded.</summary>
    public static void LoadAssetSync(string v, Action<AssetBundleInfo>? p) =>
        p?.Invoke(new AssetBundleInfo { target = InBundleMode ? AssetManager.Instance.Instantiate(v) : null });

    public static void LoadAssetAsync(string v, Action<AssetBundleInfo>? p)
    {
        if (InBundleMode)
            AssetManager.Instance.InstantiateAsync(v, copy => p?.Invoke(new AssetBundleInfo { target = copy }));
        else
            p?.Invoke(new AssetBundleInfo());
    }

    /// <summary>What <see cref="LoadAssetSync"/> delivers, as a result.</summary>
    internal static SceneObject? LoadCopy(string name)
    {
        SceneObject? copy = null;
        LoadAssetSync(name, loaded => copy = loaded.Instantiate());
        return copy;
    }
}
