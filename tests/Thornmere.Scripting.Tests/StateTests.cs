/*
 * Exercises the interpreter from the host's side: running files and modules, calling functions by
 * dotted name, and sharing tables. Results reach the host as doubles and strings, which is why the
 * expected numbers are written as 1d or 5d.
 */
namespace Thornmere.Scripting.Tests;

public class StateTests : ScriptTest
{
    [Fact]
    public void A_file_runs_each_time_and_a_module_once()
    {
        // The script begins with a byte order mark, which must be skipped. Its global count shows
        // how often it ran: two DoFile calls and the first Require give 1, 2 and 3, and the second
        // require returns the stored 3. The Load hook knows only the name without ".lua", so the
        // suffix has to be removed before it is asked.
        Files["Logic/Count"] = "\uFEFFcount = (count or 0) + 1 return count";
        Assert.Equal([1d], Lua.DoFile("Logic/Count.lua"));
        Assert.Equal([2d], Lua.DoFile("Logic/Count"));
        Assert.Equal(3d, Lua.Require("Logic/Count"));
        Assert.Equal("3", Run("return require('Logic/Count')"));
    }

    [Fact]
    public void A_dotted_name_finds_the_current_function_even_when_inherited()
    {
        // Add exists only behind the __index of Page's metatable, so a raw lookup would miss it.
        // Defining it on Page itself afterwards shows that the name is resolved again at the next
        // call.
        Run("Game = { Page = setmetatable({}, { __index = { Add = function(a, b) return a + b, 'sum' end } }) }");
        Assert.Equal([5d, "sum"], Lua.Call("Game.Page.Add", 2, 3f));
        Run("function Game.Page.Add() return 'new' end");
        Assert.Equal(["new"], Lua.Call("Game.Page.Add"));
    }

    /// <summary>
    /// Covers an absent global, a value that is not a function, a path that leads through a number,
    /// and an empty name. None may cause a fault, which the fixture checks on disposal.
    /// </summary>
    [Theory]
    [InlineData("Nowhere.Start")]
    [InlineData("math.pi")]
    [InlineData("math.pi.deeper")]
    [InlineData("")]
    public void A_missing_function_is_a_warning_and_gives_no_results(string name)
    {
        Assert.Empty(Lua.Call(name, 1));
        Assert.Contains($"'{name}'", Assert.Single(Warnings));
    }

    [Fact]
    public void The_host_and_the_scripts_share_a_table()
    {
        var table = Lua.NewTable();
        table["layer"] = 1;
        table["gone"] = true;
        // Assigning null removes the key, as assigning nil does in Lua.
        table["gone"] = null;
        Lua.Globals["t"] = table;

        Assert.Equal("1 nil", Run("t[1], t[2] = 'a', 'b' return t.layer, t.gone"));
        Assert.Equal(2, table.Length);
        Assert.Equal(["a", "b"], table.To<List<string>>());
        Assert.Same(table, Lua.Globals["t"]);
        // Direct access from the host throws to its caller: 'a' cannot become an int, and Lua does
        // not allow NaN as a key.
        Assert.Throws<LuaException>(() => table.Get<int>(1));
        Assert.Throws<LuaException>(() => table[double.NaN] = 1);
    }
}
