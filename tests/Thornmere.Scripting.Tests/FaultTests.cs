namespace Thornmere.Scripting.Tests;

public class FaultTests : BoundTest
{
    [Theory]
    [InlineData("local x = = 1", "unexpected symbol")]
    [InlineData("local x = nil + 1", "attempt to perform arithmetic")]
    [InlineData("k:Walk(1, 'far')", "Knight.Walk: argument 3: expected float, got string")]
    [InlineData("k.Walk(1, 2)", "argument 1: expected Knight, got number 1")]
    [InlineData("k.Greet()", "argument 1: expected Knight, got nothing")]
    [InlineData("k.Greet(io.stdout)", "expected Knight, got userdata")]
    [InlineData("k:Walk(1, 2, 3)", "got 4 arguments, expected (Knight, float, float)")]
    [InlineData("k:Hit(2^31)", "expected int, got number 2147483648")]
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
    public void Runaway_recursion_is_a_fault_like_any_other(string step)
    {
        Files["Again"] = "f()";
        var fault = FaultOf($"function f() {step} end f()");
        Assert.Contains("stack overflow", fault);
        Assert.Contains("test.lua:1:", fault);
        Assert.Equal("knight", Run("return k:Greet()"));
    }

    [Fact]
    public void The_trace_leads_through_files_and_coroutines()
    {
        Files["Game/Rules"] = "local rules = {}\nfunction rules.apply()\n  error('broken')\nend\nreturn rules";
        var fault = FaultOf("coroutine.wrap(function()\n\n  require('Game.Rules').apply()\nend)()");
        Assert.StartsWith("Game/Rules.lua:3: broken\nstack traceback:", fault);
        Assert.Contains("test.lua:3:", fault);
    }

    [Theory]
    [InlineData("error({})", "table: ")]
    [InlineData("error()", "nil")]
    [InlineData("error(setmetatable({}, { __tostring = error }))", "")]
    [InlineData("coroutine.wrap(function() Arena.Visit(coroutine.yield) end)()", "yield")]
    public void An_odd_error_is_reported_too(string code, string expected) => Assert.Contains(expected, FaultOf(code));

    [Fact]
    public void A_script_can_catch_what_the_host_throws() =>
        Assert.Equal("false", Run("return (pcall(Arena.Throw))"));

    [Fact]
    public void Bytecode_is_refused()
    {
        Files["Packed"] = "\eLJ\u0002\u0000";
        Lua.DoFile("Packed");
        Assert.Contains("wrong mode", TakeFault());
    }
}
