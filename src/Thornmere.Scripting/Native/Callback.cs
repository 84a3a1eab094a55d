using System.Runtime.InteropServices;

namespace Thornmere.Scripting;

/// <summary>
/// Managed code that Lua calls. It answers <c>true, results...</c> or <c>false, message</c>, and the Lua side raises
/// the message once the managed frames are gone.
/// </summary>
internal abstract class Callback(LuaState state, string name)
{
    private readonly LuaState _state = state;

    public unsafe void PushTo(LuaStack stack)
    {
        stack.PushNumber(_state.KeepUntilClosed(this));
        LuaApi.lua_pushcclosure(stack.Thread, &Enter, upvalues: 1);
    }

    /// <summary>
    /// Reads the arguments, pushes the results and gives their number. Lua vouches for 20 free slots and no more.
    /// </summary>
    protected abstract int Run(LuaStack stack);

    [UnmanagedCallersOnly]
    private static int Enter(nint thread)
    {
        var handle = (nint)LuaApi.lua_tonumber(thread, LuaApi.FirstUpvalue);
        var callback = GCHandle<Callback>.FromIntPtr(handle).Target;
        var stack = new LuaStack(callback._state, thread);
        int results;
        try
        {
            results = callback.Run(stack);
        }
        catch (Exception exception)
        {
            return callback.Fail(stack, exception);
        }

        stack.PushBoolean(true);
        if (results > 0)
            LuaApi.lua_insert(thread, -results - 1);
        return results + 1;
    }

    private int Fail(LuaStack stack, Exception exception)
    {
        stack.Clear();
        stack.PushBoolean(false);
        stack.PushText($"{name}: {(exception is LuaException ? exception.Message : exception)}");
        return 2;
    }
}
