/*
 * Runs the same hot Lua loops in fresh interpreters and checks whether LuaJIT compiled them. The
 * script counts its compiler's events and returns the counts with the compiler's status and a sum,
 * so the sum proves that the loops are right whether compiled or interpreted. One test repeats
 * this over many interpreters, and the other uses CrowdedRange to take away the memory that the
 * compiler needs.
 */
namespace Thornmere.Scripting.Tests;

public class CompilerTests
{
    /// <summary>Twenty hot loops, each calling a function of its own, watched for the compiler's failures.</summary>
    private const string HotLoops = """
        local failures, traces = 0, 0
        jit.attach(function(what, _, _, _, problem)
            if what == "abort" and problem == 27 then
                failures = failures + 1
            elseif what == "stop" then
                traces = traces + 1
            end
        end, "trace")
        local sum = 0
        for round = 1, 20 do
            local step = loadstring("return function(sum, i) return sum + i % 7 + " .. round .. " end")()
            for i = 1, 10000 do
                sum = step(sum, i)
            end
        end
        return failures, traces > 0, jit.status(), sum
        """;

    // Each round adds its own number 10,000 times and 29,998 for the remainders: 1428 whole sevens of 21, then 1 to 4.
    private const double Sum = 20 * 29_998 + 10_000 * (20 * 21 / 2);

    /// <summary>
    /// Gathers the warnings of all interpreters in one test; xUnit gives each test a new, empty
    /// list.
    /// </summary>
    private readonly List<string> _warnings = [];

    [Fact]
    public void Every_interpreter_compiles_its_hot_loops()
    {
        for (var state = 0; state < 40; state++)
            Assert.Equal([0d, true, true, Sum], RunHotLoops());
        Assert.Empty(_warnings);
    }

    [Fact]
    public void An_interpreter_whose_compiler_gets_no_memory_interprets_for_good_and_says_so_once()
    {
        object?[] compiled = [0d, true, true, Sum];
        // Besides giving the comparison, this run loads the LuaJIT library, which AroundLibrary
        // expects to be loaded already.
        Assert.Equal(compiled, RunHotLoops());
        // With the range taken, one failure is counted, no trace is made and the compiler ends up
        // off, yet the sum stays the same. The block gives the memory back before the last run,
        // which must compile again.
        using (CrowdedRange.AroundLibrary())
            Assert.Equal([1d, false, false, Sum], RunHotLoops());

        Assert.Contains("could not get memory", Assert.Single(_warnings));
        Assert.Equal(compiled, RunHotLoops());
    }

    private object?[] RunHotLoops()
    {
        using var lua = new LuaState(new LuaHooks { Fault = fault => throw fault, Warn = _warnings.Add });
        return lua.DoString(HotLoops);
    }
}
