/*
 * Checks that a failing script ends as one reported fault with a useful message and trace, and
 * that the interpreter still works afterwards. The tests pass Lua text to FaultOf, which runs it
 * as test.lua and takes the single fault collected by the Fault hook. Some then call Run, which
 * fails if a fault is still waiting, so a second report would not go unnoticed.
 */
namespace Thornmere.Scripting.Tests;

public class FaultTests : BoundTest
{
    /// <summary>
    /// Argument numbers count the receiver: k:Walk(1, 'far') passes k as argument 1, which makes
    /// 'far' argument 3, while k.Walk(1, 2) puts the number 1 where the Knight belongs. 2^31 is one
    /// more than the largest int.
    /// </summary>
    [Theory]
    [InlineData("local x = = 1", "unexpected symbol")]
    [InlineData("local x = nil + 1", "attempt to perform arithmetic")]
    [InlineData("k:Walk(1, 'far')", "Knight.Walk: argument 3: expected float, got string")]
    [InlineData("k.Walk(1, 2)", "argument 1: expected Knight, got number 1")]
    [InlineData("k.Greet()", "argument 1: expected Knight, got nothing")]
    [InlineData("k.Greet(io.stdout)", "expected Knight, got userdata")]
    [InlineData("k:Walk(1, 2, 3)", "got 4 arguments, expected (Knight, float, float)")]
    [InlineData("k:Hit(2^31)", "expected int, got number 2147483648")]
    [InlineData("Arena.Sum(1, 'x')", "argument 2: expected int, got string")]
    [InlineData("k:Hit(0/0)", "expected int")]
    [InlineData("k.Stance = 'Dance'", "expected Stance, got string")]
    [InlineData("k.Slots = { 1, 'x' }", "item 2 of the table: expected int, got string")]
    [InlineData("Arena.Pick(1, 'x')", "got (number 1, string), expected (int) or (float)")]
    [InlineData("local _ = k.Squad[0]", "ArgumentOutOfRangeException")]
    [InlineData("Arena.Throw()", "the gate is shut")]
    [InlineData("k.Destroyed = true k:Greet()", "got a destroyed Knight")]
    [InlineData("k.Destroyed = true Arena.Shout(k, 1)", "got a destroyed Knight")]
    [InlineData("Arena.Visit(function() error('inner') end)", "inner")]
    [InlineData("coroutine.wrap(function() k:Hit('x') end)()", "expected int")]
    [InlineData("routine.start(function() k:Hit('x') end)", "expected int")]
    [InlineData("routine.seconds(1)", "only a routine can wait")]
    [InlineData("require('Missing')", "no script 'Missing'")]
    [InlineData("dofile('Missing')", "The script 'Missing' was not found.")]
    public void A_mistake_is_reported_once_with_its_line(string code, string expected)
    {
        var fault = FaultOf("\n" + code);
        Assert.StartsWith("test.lua:2:", fault);
        Assert.Contains(expected, fault);
        Assert.Equal("2", Run("return 1 + 1"));
    }

    /// <summary>
    /// Each step calls f again by a different way: directly, through a host callback, a coroutine,
    /// a C library, a metamethod or another file. The overflow can therefore strike while any of
    /// these is part way through.
    /// </summary>
    [Theory]
    [InlineData("f()")]
    [InlineData("Arena.Join('', 1, 2, 3) k.Waves = { { 1 } } f()")]
    [InlineData("Arena.Visit(f)")]
    [InlineData("coroutine.wrap(f)()")]
    [InlineData("coroutine.wrap(function() Arena.Visit(f) end)()")]
    [InlineData("local ok, problem = coroutine.resume(coroutine.create(f)) error(problem, 0)")]
    [InlineData("routine.start(f)")]
    [InlineData("string.gsub('a', '.', f)")]
    [InlineData("table.sort({ 1, 2 }, f)")]
    [InlineData("local lpeg = require('lpeg') lpeg.match(lpeg.P(1) / f, 'a')")]
    [InlineData("print(setmetatable({}, { __tostring = f }))")]
    [InlineData("dofile('Again')")]
    [InlineData("package.loaded.Again = nil require('Again')")]
    [InlineData("string.format('%s', setmetatable({}, { __tostring = f }))")]
    public void Runaway_recursion_is_a_fault_like_any_other(string step)
    {
        // f is a global, which lets this separate chunk call back into it.
        Files["Again"] = "f()";
        var fault = FaultOf($"function f() {step} end f()");
        Assert.Contains("stack overflow", fault);
        Assert.Contains("test.lua:1:", fault);
        // A bound method is called here, not just plain Lua, to show that the binding also
        // survived the overflow.
        Assert.Equal("knight", Run("return k:Greet()"));
    }

    [Fact]
    public void The_stack_may_run_out_at_any_point_of_a_call_to_the_host()
    {
        // The main chunk's inner function gets 0 to 156 extra locals in steps of four, about the
        // size of one frame of f with its 151 locals and one parameter. This shifts the point
        // where the stack ends across a whole frame, so it falls at different places within the
        // host calls. f(depth + 1) is not a tail call, so its frames pile up.
        for (var padding = 0; padding < 40; padding++)
        {
            var fault = FaultOf($$"""
                local function f(depth)
                    local _{{string.Concat(Enumerable.Repeat(", _", 150))}}
                    if depth > 380 then k.Waves = { { 1 } } k.Position = Arena.Echo(Knight().Position) end
                    f(depth + 1)
                end
                (function() local _{{string.Concat(Enumerable.Repeat(", _", padding * 4))}} f(0) end)()
                """);
            Assert.Contains("stack overflow", fault);
            Assert.Contains("test.lua:", fault);
        }
    }

    [Fact]
    public void A_stack_overflow_has_its_trace_however_the_frames_fall()
    {
        for (var padding = 0; padding < 12; padding++)
        {
            var locals = string.Concat(Enumerable.Repeat(", _", padding));
            Assert.Contains("test.lua:1:", FaultOf($"local function f() f() end\nlocal _{locals} f()"));
        }
    }

    [Fact]
    public void The_trace_leads_through_files_and_coroutines()
    {
        Files["Game/Rules"] = "local rules = {}\nfunction rules.apply()\n  error('broken')\nend\nreturn rules";
        var fault = FaultOf("coroutine.wrap(function()\n\n  require('Game.Rules').apply()\nend)()");
        Assert.StartsWith("Game/Rules.lua:3: broken\nstack traceback:", fault);
        Assert.Contains("test.lua:3:", fault);
        Assert.Contains("in main chunk", fault);
    }

    /// <summary>
    /// These faults carry no ordinary message: the error value is a table or nil, or a yield
    /// happens where nothing can receive it, such as across a host callback.
    /// </summary>
    [Theory]
    [InlineData("error({})", "table in place of a message")]
    [InlineData("error()", "nil")]
    [InlineData("coroutine.yield()", "attempt to yield")]
    [InlineData("coroutine.wrap(function() Arena.Visit(coroutine.yield) end)()", "yield")]
    public void An_odd_error_is_reported_too(string code, string expected) => Assert.Contains(expected, FaultOf(code));

    /// <summary>
    /// The inner parentheses keep only pcall's first result. Run also checks that a caught
    /// exception is not reported as a fault.
    /// </summary>
    [Fact]
    public void A_script_can_catch_what_the_host_throws() =>
        Assert.Equal("false", Run("return (pcall(Arena.Throw))"));

    [Fact]
    public void Bytecode_is_refused()
    {
        // ESC followed by LJ is the signature of LuaJIT bytecode. These characters are ASCII, so
        // the UTF-8 encoding in the Load hook leaves them unchanged.
        Files["Packed"] = "\eLJ\u0002\u0000";
        Lua.DoFile("Packed");
        Assert.Contains("wrong mode", TakeFault());
    }
}
