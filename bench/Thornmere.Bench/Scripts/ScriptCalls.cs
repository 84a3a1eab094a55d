using System.Runtime.InteropServices;
using Thornmere.Scripting;

namespace Thornmere.Bench;

/// <summary>The time of a bound method that adds two numbers, over that of a bare callback that does so.</summary>
internal sealed class ScriptCallRatio() : Figure("script_call_ratio", "ratio", Target.AtMost(3))
{
    public override double Measure()
    {
        using var calls = new ScriptCalls();
        return Sample.Milliseconds(calls.Bound) / Sample.Milliseconds(calls.Bare);
    }
}

/// <summary>What a batch of those calls allocates.</summary>
internal sealed class ScriptCallAllocation() : Figure("script_call_alloc_bytes", "bytes", Target.AtMost(0))
{
    public override double Measure()
    {
        using var calls = new ScriptCalls();
        return Sample.AllocatedBytes(calls.Bound);
    }
}

/// <summary>Two script loops that differ only in what they call.</summary>
internal sealed class ScriptCalls : IDisposable
{
    private const string Loops = """
        return function(adder) for _ = 1, 10000 do adder:Add(1.5, 2) end end,
            function(callback) for _ = 1, 10000 do callback(1.5, 2) end end
        """;

    private readonly LuaState _lua = new(new LuaHooks { Fault = fault => throw fault });
    private readonly Adder _adder = new();
    private readonly LuaFunction _callback;
    private readonly LuaFunction[] _loops;

    public unsafe ScriptCalls()
    {
        _lua.Binder.Bind<Adder>();
        _loops = [.. _lua.DoString(Loops).Cast<LuaFunction>()];
        using var scope = _lua.Borrow();
        LuaApi.lua_pushcclosure(scope.Stack.Thread, &Add, upvalues: 0);
        _callback = scope.Stack.Read<LuaFunction>(1);
    }

    public void Bound() => _loops[0].Invoke(_adder);

    public void Bare() => _loops[1].Invoke(_callback);

    public void Dispose() => _lua.Dispose();

    // As one would write it by hand: ordinary imports, no object, no type checks and no way to report an error.
    [UnmanagedCallersOnly]
    private static int Add(nint thread)
    {
        lua_pushnumber(thread, lua_tonumber(thread, 1) + lua_tonumber(thread, 2));
        return 1;
    }

    [DllImport(LuaLibrary.Name)]
    private static extern double lua_tonumber(nint thread, int index);

    [DllImport(LuaLibrary.Name)]
    private static extern void lua_pushnumber(nint thread, double value);

    private sealed class Adder
    {
        public float Add(float first, float second) => first + second;
    }
}
