namespace Thornmere.Host.Core;

/// <summary>Owns the script interpreter. A resource update replaces it, so look it up instead of keeping it.</summary>
public sealed class LuaManager : Manager
{
    private ScriptBeat? loop;

    /// <summary>The facade's present manager; none before start-up.</summary>
    public static LuaManager? Current => AppFacade.Instance.GetManager<LuaManager>(ManagerName.Lua);

    /// <summary>The present interpreter; none before start-up or once it has closed.</summary>
    internal static LuaState? OpenState => Current?.lua is { IsClosed: false } state ? state : null;

    public LuaState lua { get; private set; } = null!;

    public LuaLoader loader { get; private set; } = null!;

    /// <summary>Whether <see cref="InitStart"/> has run.</summary>
    public bool isStart { get; private set; }

    /// <summary>Tells the loader where the scripts are, runs the main script and starts the beats.</summary>
    public void InitStart()
    {
        AddSearchPaths();
        if (loader.UsesBundles)
        {
            foreach (var name in ScriptBundles.Names)
                loader.AddBundle(name);
        }

        DoFile("Main.lua");
        CallFunction("Main");

        loop?.DestroyNow();
        loop = Object.Add<ScriptBeat>();
        loop.Drive(lua);
        isStart = true;
    }

    public void DoFile(string name) => lua.DoFile(name);

    /// <summary>Calls a function by its dotted name and gives its results; none if it does not exist.</summary>
    public object?[] CallFunction(string name, params object?[] args) => lua.IsClosed ? [] : lua.Call(name, args);

    public void LuaGC()
    {
        if (!lua.IsClosed)
            lua.Collect();
    }

    public void Close()
    {
        loop?.DestroyNow();
        loop = null;
        lua.Dispose();
        loader.Dispose();
    }

    protected override void OnCreate()
    {
        loader = new LuaLoader();
        lua = new LuaState(new LuaHooks
        {
            Fault = error => Faults.Report(error.Message),
            Load = loader.Load,
            Print = Log.Info,
            Warn = Log.Warning,
            IsDestroyed = thing => thing is EngineObject { IsAlive: false },
        });
        ScriptBindings.BindAll(lua.Binder);
    }

    private void AddSearchPaths()
    {
        string[] folders = AppConstLua.DebugMode
            ? [AppConstLua.ProjectLuaRoot, LuaConst.luaDir, LuaConst.bindingDir]
            : [UtilLua.DataPath + ScriptBundles.Folder];
        Array.ForEach(folders, loader.AddSearchPath);
    }
}
