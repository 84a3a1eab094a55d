using System.Runtime.CompilerServices;

namespace Thornmere.Scripting;

// Each level of host-script nesting works on a Lua thread of its own. Its stack starts empty, so however full a
// runaway script has left its own, nothing that managed code pushes can overflow.
public sealed partial class LuaState
{
    private const int MaxDepth = 100;

    private readonly nint[] _threads = new nint[MaxDepth];
    private int _depth;

    /// <summary>Lends an empty stack.</summary>
    internal StackScope Borrow()
    {
        if (IsClosed)
            throw new LuaException("The interpreter has been closed; its functions and tables cannot be used.");
        if (_depth == MaxDepth || !RuntimeHelpers.TryEnsureSufficientExecutionStack())
            throw new LuaException("stack overflow (scripts and host keep calling each other)");
        return new StackScope(new LuaStack(this, _threads[_depth++]));
    }

    private void OpenThreads()
    {
        var main = _threads[0] = LuaApi.luaL_newstate();
        LuaApi.luaL_openlibs(main);
        for (var depth = 1; depth < MaxDepth; depth++)
        {
            _threads[depth] = LuaApi.lua_newthread(main);
            LuaApi.luaL_ref(main, LuaApi.Registry);
        }
    }

    /// <summary>A borrowed stack, emptied and handed back on disposal.</summary>
    internal readonly ref struct StackScope(LuaStack stack)
    {
        public LuaStack Stack { get; } = stack;

        public void Dispose()
        {
            Stack.Clear();
            if (--Stack.State._depth == 0 && Stack.State.IsClosed)
                Stack.State.Release();
        }
    }
}
