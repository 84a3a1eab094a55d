/*
 * Checks who keeps what alive across the border between .NET and Lua, and what remains of an
 * interpreter once it is closed. The tests create references in both directions, collect on both
 * sides, and then look at weak references or the interpreter's own counts. Helpers that create the
 * objects are kept out of line, so that no local of the test holds them.
 */
using System.Runtime.CompilerServices;

namespace Thornmere.Scripting.Tests;

public class LifetimeTests : BoundTest
{
    [Fact]
    public void What_neither_side_holds_is_released()
    {
        const string Churn = "for _ = 1, 5000 do local n = Knight() n.Script = function() end n.Anything = {} end";
        Run(Churn);
        CollectBothSides();
        // The first round sets the level, so things created only once do not count as leaks; an
        // identical second round must come back to it.
        var settled = (Lua.ObjectCount, Lua.HandleCount);

        Run(Churn);
        CollectBothSides();
        Assert.Equal(settled, (Lua.ObjectCount, Lua.HandleCount));
        Assert.Equal(1, Lua.ObjectCount);
    }

    [Fact]
    public void An_object_that_Lua_has_collected_can_cross_again()
    {
        var squire = new Knight("Ash");
        Knight.Squad.Add(squire);
        // Creating another Knight after the collection gives a freed entry the chance to be reused
        // before the squire crosses for the second time.
        Assert.Equal("Ash", Run("local _ = k.Squad[0] _ = nil collectgarbage() Knight() return k.Squad[0].Title"));
    }

    [Fact]
    public void Destruction_frees_an_object_that_is_in_a_cycle_with_a_script()
    {
        // The global held still refers to the knight on the Lua side, so only its destruction can
        // let the .NET object go. The script keeps a value that prints as destroyed and refuses
        // calls.
        var knight = DestroyedKnightInACycle();
        CollectBothSides();

        Assert.False(knight.IsAlive);
        Assert.Equal("false true destroyed Knight", Run("return isalive(held), isalive(k), held"));
        Assert.Contains("got a destroyed Knight", FaultOf("held:Greet()"));
    }

    [Fact]
    public void Handles_of_a_closed_interpreter_say_so_and_its_delegates_do_nothing()
    {
        Run("k.Script = print k.Hurt:Add(print)");
        Lua.Dispose();
        using var next = new LuaState(new LuaHooks { Fault = fault => throw fault });

        Assert.False(Knight.Script!.IsAlive);
        Knight.Hit(1);
        // A delegate from the closed interpreter returns the default of its type, 0 here, whereas
        // the explicit uses below throw.
        Assert.Equal(0, Knight.Script.As<Func<int>>()());
        Assert.All<Action>(
            [
                () => Knight.Script.Call(),
                () => _ = Lua.Globals["k"],
                () => next.Globals["f"] = Knight.Script,
            ],
            use => Assert.Contains("closed", Assert.Throws<LuaException>(use).Message));
        Assert.Equal([2d], next.DoString("return 1 + 1"));
    }

    [Fact]
    public void A_script_that_closes_its_own_interpreter_runs_to_its_end()
    {
        // Lua code is still on the stack when Dispose is called, so the rest of the script,
        // including a full collection, must be able to finish. The fixture disposes the
        // interpreter again after the test, so a second call has to be harmless.
        Lua.Globals["close"] = (Action)Lua.Dispose;
        Assert.Equal(["done"], Lua.DoString("close() collectgarbage() return 'done'"));
        Assert.Equal(0, Lua.CallbackCount);
    }

    [Fact]
    public void Replaced_interpreters_leave_nothing_behind()
    {
        var closed = Enumerable.Range(0, 50).Select(_ => UseAndClose()).ToArray();
        GC.Collect();
        Assert.DoesNotContain(closed, state => state.IsAlive);
    }

    /// <summary>
    /// Without NoInlining the JIT could merge this into the caller, whose frame might then keep the
    /// interpreter reachable during the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference UseAndClose()
    {
        var lua = new LuaState(new LuaHooks { Fault = fault => throw fault });
        lua.Binder.Bind<Knight>();
        lua.DoString("k = Knight() k.Hurt:Add(function() k.Position = Vector3.One end) k:Hit(1)");
        lua.Dispose();
        Assert.Equal((0, 0, 0), (lua.ObjectCount, lua.HandleCount, lua.CallbackCount));
        return new WeakReference(lua);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference DestroyedKnightInACycle()
    {
        // The knight holds the function as its Script and the function holds the knight through n,
        // a cycle that passes through both heaps.
        Run("local n = Knight() n.Script = function() return n end held = n");
        var knight = Lua.Globals.Get<Knight>("held");
        knight.Destroyed = true;
        return new WeakReference(knight);
    }

    /// <summary>
    /// Collecting Lua first releases .NET objects that only scripts held; collecting those releases
    /// the Lua values they held, which the second Lua pass can then free.
    /// </summary>
    private void CollectBothSides()
    {
        Lua.Collect();
        GC.Collect();
        Lua.Collect();
    }
}
