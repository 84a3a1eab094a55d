namespace Thornmere.Host.DevTest;

/// <summary>
/// Runs one script in a scene that has no <see cref="Launch"/>: with windows, sound and tables, straight from the
/// package's own bundles, and with no login, extraction or services.
/// </summary>
public sealed class ScriptedScene : Component
{
    /// <summary>The module to run once all is ready, such as "Folder/Name".</summary>
    public string script = "";

    /// <summary>Engine and host classes that the game's scripts cannot reach, but this one may.</summary>
    public List<string> classes = [];

    protected override void OnStart()
    {
        Frame.TargetRate = AppConstLua.GameFrameRate;
        UsePackageBundles();

        var facade = AppFacade.Instance;
        var scripts = facade.AddManager<LuaManager>(ManagerName.Lua);
        facade.AddManager<SoundManager>(ManagerName.Sound);
        facade.AddManager<TimerManager>(ManagerName.Timer);
        classes.ForEach(name => Bind(scripts.lua.Binder, name));
        scripts.InitStart();

        XUIManager.Instance.ChangeUIRoot("uiroot_main");
        ConfigMap.Instance.InitializeConfData(() => scripts.lua.Require(script));
    }

    // No run type gives this mix: the package is the data folder, as in debug mode, yet everything is a bundle.
    private static void UsePackageBundles()
    {
        AppConstLua.RunType = RunType.LocalResource;
        (AppConstLua.LuaBundleMode, AppConstLua.ResType) = (true, ResType.AB_MODE);
        AssetBundleCore.Register(AppConstLua.CompileType, AppConstLua.ResType);
    }

    private void Bind(LuaBinder binder, string name)
    {
        if (typeof(Component).Assembly.GetType($"{typeof(Component).Namespace}.{name}") is { } ofEngine)
            binder.Bind(ofEngine, module: EngineBindings.Module);
        else if (LuaHelper.GetType(name) is { } ofHost)
            binder.Bind(ofHost);
        else
            Faults.Report($"'{Node.Path}' lists the class '{name}', which neither the engine nor the host has.");
    }
}
