using System.Runtime.InteropServices;

namespace Thornmere.Scripting;

/// <summary>One Lua interpreter, with its libraries open. It is used from one thread at a time.</summary>
public sealed partial class LuaState : IDisposable
{
    private readonly List<GCHandle<Callback>> _callbacks = [];

    public LuaState(LuaHooks hooks)
    {
        LuaLibrary.Load();
        Hooks = hooks;
        _main = LuaApi.luaL_newstate();
        LuaApi.luaL_openlibs(_main);
        using (var scope = Borrow())
        {
            Objects = new ObjectStore(scope.Stack);
            Globals = (LuaTable)Handles.At(scope.Stack, LuaApi.Globals);
        }

        Binder = new LuaBinder(this);
        try
        {
            Runtime = OpenRuntime();
            Binder.BindStandardTypes();
        }
        catch (LuaException)
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The scripts' global variables.</summary>
    public LuaTable Globals { get; }

    /// <summary>The list of classes that scripts can reach.</summary>
    public LuaBinder Binder { get; }

    public bool IsClosed { get; private set; }

    /// <summary>How many host objects are held for the scripts.</summary>
    public int ObjectCount => Objects.Count;

    /// <summary>How many script functions and tables are held for the host.</summary>
    public int HandleCount => Handles.Count;

    /// <summary>How many entry points into the host are held; none once closed.</summary>
    public int CallbackCount => _callbacks.Count;

    internal LuaHooks Hooks { get; }
    internal ObjectStore Objects { get; }
    internal HandleStore Handles { get; } = new();

    /// <summary>What the files in Lua/ offer to the managed side.</summary>
    internal LuaTable Runtime { get; }

    public LuaTable NewTable()
    {
        using var scope = Borrow();
        scope.Stack.PushTable();
        return scope.Stack.Read<LuaTable>(1);
    }

    /// <summary>A full collection, which also lets go of whatever the other side no longer holds.</summary>
    public void Collect()
    {
        using var scope = Borrow();
        Handles.Sweep(scope.Stack);
        LuaApi.lua_gc(scope.Stack.Thread, LuaApi.FullCollection, 0);
        Objects.Sweep(scope.Stack);
    }

    /// <summary>Closes the interpreter. Scripts that are running at the time finish first.</summary>
    public void Dispose()
    {
        if (IsClosed)
            return;
        IsClosed = true;
        if (_depth == 0)
            Release();
    }

    internal nint KeepUntilClosed(Callback callback)
    {
        _callbacks.Add(new GCHandle<Callback>(callback));
        return GCHandle<Callback>.ToIntPtr(_callbacks[^1]);
    }

    private void Release()
    {
        LuaApi.lua_close(_main);
        _callbacks.ForEach(callback => callback.Dispose());
        _callbacks.Clear();
        Objects.Clear();
        Handles.Clear();
    }
}
