using System.Runtime.CompilerServices;

namespace Thornmere.Scripting;

// Each level of host-script nesting works on a Lua thread of its own. Its stack starts empty, so however full a
// runaway script has left its own, nothing that managed code pushes can overflow.
public sealed partial class LuaState
{
    private const int MaxDepth = 100;

    private readonly nint _main;
    private readonly (nint Thread, int Reference)[] _threads = new (nint, int)[MaxDepth];
    private int _depth;

    /// <summary>Lends an empty stack.</summary>
    internal StackScope Borrow()
    {
        if (IsClosed)
            throw new LuaException("The interpreter has been closed; its functions and tables cannot be used.");
        if (_depth == MaxDepth || !RuntimeHelpers.TryEnsureSufficientExecutionStack())
            throw new LuaException("stack overflow (scripts and host keep calling each other)");

        ref var level = ref _threads[_depth++];
        if (level.Thread == 0)
            level = (LuaApi.lua_newthread(_main), LuaApi.luaL_ref(_main, LuaApi.Registry));
        return new StackScope(new LuaStack(this, level.Thread));
    }

    private void TakeBack(LuaStack stack)
    {
        ref var level = ref _threads[--_depth];
        if (LuaApi.lua_status(level.Thread) == LuaApi.Ok)
        {
            stack.Clear();
        }
        else
        {
            // A thread that has met an error cannot run again.
            LuaApi.luaL_unref(_main, LuaApi.Registry, level.Reference);
            level = default;
        }

        if (_depth == 0 && IsClosed)
            Release();
    }

    /// <summary>A borrowed stack, emptied and handed back on disposal.</summary>
    internal readonly ref struct StackScope(LuaStack stack)
    {
        public LuaStack Stack { get; } = stack;

        public void Dispose() => Stack.State.TakeBack(Stack);
    }
}
