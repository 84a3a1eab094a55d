/*
 * Runs short Lua snippets against the types that BoundTest binds, and checks what a script can
 * reach, which overload it gets and what the error says otherwise. Run gives the returned values
 * as one text with a blank between them, and FaultOf gives the text of the error. The later tests
 * cross between the two sides: an event raised in C#, calls before and after compiling, and the
 * memory that a call takes. xUnit makes a new instance for each case, so changes to k don't carry
 * over, whereas the static Motto outlives a case.
 */
namespace Thornmere.Scripting.Tests;

public class MemberTests : BoundTest
{
    /// <summary>
    /// An out argument may be left out, given as nil or given a value that is ignored: Split(7,
    /// nil, 100) and Split(7, 0, 100) both give 7 / 2 = 3 and 100 + 7 = 107. For Measure even a nil
    /// counts as an argument and selects the overload with out. Join ends in a blank because its
    /// second call returns an empty text.
    /// </summary>
    [Theory]
    [InlineData("return Knight('Ash').Title, Knight.New().Title", "Ash nameless")]
    [InlineData("k.Name = '荆棘' return k.Name, k.Rank, k[4]", "荆棘 2 40")]
    [InlineData("return k:Greet(), Actor():Greet(), k:Shout(2), Arena.Shout(k, 3)", "knight actor knight x2 knight x3")]
    [InlineData("Court.Referee.Motto = 'fair' return Court.Referee.Motto, Court.Referee.Rounds, Referee", "fair 3 nil")]
    [InlineData("return rawequal(Court.Referee.Instance, Shared_Referee.Instance)", "true")]
    [InlineData("return Arena.Defaults(1)", "1 1.5 Guard ")]
    [InlineData("return Arena.Defaults(1, nil, 'Idle', 'x')", "1 1.5 Idle x")]
    [InlineData("return Arena.Join('-', 1, 'a', nil, true), Arena.Join('-')", "1-a--True ")]
    [InlineData("return Arena.Sum(), Arena.Sum(4), Arena.Sum(1, 2, 3), Arena.Sum({5, 6})", "0 4 6 11")]
    [InlineData("return Arena.Split(8, 100)", "true 4 108")]
    [InlineData("return Arena.Split(7, nil, 100)", "false 3 107")]
    [InlineData("return Arena.Split(7, 0, 100)", "false 3 107")]
    [InlineData("return Arena.Measure('abc')", "abc")]
    [InlineData("return Arena.Measure('abc', 0)", "abc 3")]
    [InlineData("return Arena.Measure('abc', nil)", "abc 3")]
    [InlineData("k.Sworn = Knight.Oath(function() return true end) return k.Sworn(), Knight.Oath(k.Sworn)()", "true true")]
    [InlineData("return Knight.Squire().Name, Knight.Order.Horse, tostring(Knight.Oath)", "squire 1 Knight.Oath")]
    [InlineData("return Arena.NameOf(Knight), Arena.NameOf(Arena.Unbound()), Arena.Echo(Knight)", "Knight File Knight")]
    [InlineData("return Arena.Make('paladin'):Greet(), Arena.Make('stranger')", "knight Stranger")]
    [InlineData("local s = Arena.Make('stranger') return ({ [s] = 'same' })[Arena.Echo(s)]", "same")]
    public void Scripts_use_a_bound_class(string code, string expected) => Assert.Equal(expected, Run(code));

    /// <summary>
    /// A number goes to int if it is whole and fits, so 1.5 and 2^40 go to float. A Paladin fits
    /// both Actor and Knight, and the nearer base wins. Tables are told apart by their content: x
    /// and y, with or without z, or the type of the list's elements.
    /// </summary>
    [Theory]
    [InlineData("1", "int")]
    [InlineData("1.5", "float")]
    [InlineData("2^40", "float")]
    [InlineData("'1'", "string")]
    [InlineData("false", "bool")]
    [InlineData("Actor()", "actor")]
    [InlineData("Arena.Make('paladin')", "knight")]
    [InlineData("Vector2(1, 2)", "vector2")]
    [InlineData("Vector3(1, 2, 3)", "vector3")]
    [InlineData("{ x = 1, y = 2 }", "vector2")]
    [InlineData("{ x = 1, y = 2, z = 3 }", "vector3")]
    [InlineData("{ 1 }", "ints")]
    [InlineData("{ 'a' }", "strings")]
    [InlineData("print", "action")]
    [InlineData("1, 2", "two")]
    public void The_overload_that_fits_best_is_called(string arguments, string expected) =>
        Assert.Equal(expected, Run($"return Arena.Pick({arguments})"));

    /// <summary>
    /// Covers hidden members, setters that are private or missing, members of unbound types, and
    /// reflection through GetType or Method. Some cases assign to a local because Lua doesn't
    /// accept a bare expression as a statement. The texts are compared with Contains, since a fault
    /// may say more around them.
    /// </summary>
    [Theory]
    [InlineData("k:Cheat()", "Knight has no member 'Cheat'")]
    [InlineData("k:Retire()", "Knight has no member 'Retire'")]
    [InlineData("k.Title = 'x'", "no member 'Title' that can be set")]
    [InlineData("k.Rank = 1", "no member 'Rank' that can be set")]
    [InlineData("k.Distance = 1", "no member 'Distance' that can be set")]
    [InlineData("local _ = Arena.Make('paladin').Secret", "Knight has no member 'Secret'")]
    [InlineData("local _ = Arena.Make('stranger').Secret", "Stranger has no member 'Secret'")]
    [InlineData("k:GetType()", "no member 'GetType'")]
    [InlineData("k.Squad:GetType()", "no member 'GetType'")]
    [InlineData("Arena.Unbound():GetMethods()", "no member 'GetMethods'")]
    [InlineData("k.Formula = print local _ = k.Formula.Method", "no member 'Method'")]
    [InlineData("Arena()", "Arena cannot be created")]
    [InlineData("Arena.Measure('a', 1, 2)", "expected (string) or (string, out int)")]
    [InlineData("Knight.Oath(1)", "argument 1: expected Knight.Oath, got number")]
    [InlineData("Knight.Squire = 1", "no member 'Squire' that can be set")]
    public void What_is_not_listed_is_out_of_reach(string code, string expected) =>
        Assert.Contains(expected, FaultOf(code));

    /// <summary>
    /// The total must end at 3 + 4 = 7: the hit of 100 comes after the removal. Remove has to find
    /// the listener again from the same Lua function.
    /// </summary>
    [Fact]
    public void A_function_listens_to_an_event_until_it_is_removed()
    {
        Run("total = 0 function add(damage) total = total + damage end k.Hurt:Add(add)");
        Knight.Hit(3);
        // Collecting on both sides between the hits would expose a listener that nothing holds on
        // to.
        GC.Collect();
        Lua.Collect();
        Knight.Hit(4);
        Run("k.Hurt:Remove(add)");
        Knight.Hit(100);
        Assert.Equal("7", Run("return total"));
    }

    /// <summary>
    /// Each of the 40 rounds joins its results into one text and uses it as a key of seen, so equal
    /// answers fall together. The round keeps just the first line of the problem, which leaves the
    /// trace out of the comparison.
    /// </summary>
    [Fact]
    public void A_member_answers_alike_before_and_after_its_call_is_compiled()
    {
        // The first calls are interpreted while the compiled code is made on another thread. Only the .NET frames of
        // a fault's trace differ between the two.
        var answers = Run("""
            local seen = {}
            for _ = 1, 40 do
                local c = Cell() c:Advance()
                local split, half, total = Arena.Split(8, 100)
                local ok, problem = pcall(Arena.Throw)
                local line = problem:match('[^\n]*')
                seen[table.concat({ c.Row, tostring(split), half, total, tostring(ok), line }, ' ')] = true
            end
            local all = {}
            for answer in pairs(seen) do all[#all + 1] = answer end
            return table.concat(all, '|')
            """);
        // A second, different answer would appear after a | sign, so this one text shows that all
        // rounds agreed.
        Assert.Equal("1 true 4 108 false Arena.Throw: System.InvalidOperationException: the gate is shut", answers);
    }

    /// <summary>
    /// Walk takes and returns nothing but plain numbers, so a boxed argument or an argument array
    /// would show up as allocated bytes.
    /// </summary>
    [Fact]
    public void A_method_call_with_numbers_allocates_nothing()
    {
        Run("function march(steps) for _ = 1, steps do k:Walk(1, 0.5) end end");
        var march = Lua.GetFunction("march")!;
        // A first run takes the one-time costs, such as compiling the call, out of the
        // measurement.
        march.Invoke(1000);

        var before = GC.GetAllocatedBytesForCurrentThread();
        march.Invoke(1000);
        // The counter covers this thread alone, so work on other threads doesn't disturb it. It is
        // read before Assert.Equal starts, so the assertion's own memory isn't counted.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Two runs of 1000 steps at 1 + 0.5 each make 3000. Binary fractions hold 1.5 exactly, so
        // no tolerance is needed.
        Assert.Equal(3000, Knight.Distance);
    }
}
