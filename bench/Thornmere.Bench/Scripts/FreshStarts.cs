using System.Diagnostics;
using System.Globalization;
using Thornmere.EndToEnd;
using Thornmere.Host.Core;
using Thornmere.Scripting;

namespace Thornmere.Bench;

/// <summary>Of fresh processes that each start an interpreter as the program does, how many lost the compiler.</summary>
internal sealed class ScriptJitFailures() : Figure("script_jit_failures", "processes", Target.AtMost(0))
{
    public override double Measure() => FreshStarts.All.Value.Count(start => start.Failed);
}

/// <summary>An empty loop's time an iteration, in the worst of those processes.</summary>
internal sealed class ScriptLoopTime() : Figure("script_loop_ns", "ns", Target.AtMost(2))
{
    public override double Measure() => FreshStarts.All.Value.Max(start => start.CompiledNanoseconds);
}

/// <summary>
/// Where the compiler gets its memory is settled anew in each process, so one process says little: these are 40,
/// each timing an empty loop compiled and then interpreted, and counting the compiler's failures to get memory.
/// </summary>
internal sealed record FreshStarts(double Failures, double CompiledNanoseconds, double InterpretedNanoseconds)
{
    public const string Argument = "--script-loop";

    private const int Starts = 40;
    private const int Iterations = 2_000_000;
    private const int Runs = 3;

    private const string Loops = """
        local failures = 0
        jit.attach(function(what, _, _, _, problem)
            if what == "abort" and problem == 27 then
                failures = failures + 1
            end
        end, "trace")
        return function(iterations)
            for _ = 1, iterations do
            end
        end, function()
            jit.off()
            jit.flush()
            return failures
        end
        """;

    public static readonly Lazy<List<FreshStarts>> All = new(() => [.. Enumerable.Range(0, Starts).Select(_ => Start())]);

    /// <summary>Failed: the compiler could not get memory, or its loop ran no faster than the interpreter's.</summary>
    public bool Failed => Failures > 0 || CompiledNanoseconds >= InterpretedNanoseconds;

    /// <summary>What the child process does: prints the failures and the two times.</summary>
    public static int Measure()
    {
        using var lua = new LuaState(new LuaHooks { Fault = fault => throw fault });
        ScriptBindings.BindAll(lua.Binder);
        var loops = lua.DoString(Loops).Cast<LuaFunction>().ToArray();
        var compiled = Fastest(loops[0]);
        var failures = loops[1].Evaluate<double>();
        Console.WriteLine(string.Join(' ', failures, compiled, Fastest(loops[0])));
        return 0;
    }

    private static FreshStarts Start()
    {
        using var child = new ChildProcess(null, "dotnet", typeof(FreshStarts).Assembly.Location, Argument);
        if (child.WaitForExit() != 0)
            throw new InvalidOperationException($"The loop's process failed.\n{child.Output}\n{child.Errors}");
        var figures = child.Output.Trim().Split(' ').Select(figure => double.Parse(figure, CultureInfo.InvariantCulture));
        return figures.ToArray() is [var failures, var compiled, var interpreted]
            ? new FreshStarts(failures, compiled, interpreted)
            : throw new InvalidOperationException($"The loop's process printed '{child.Output}'.");
    }

    private static double Fastest(LuaFunction loop)
    {
        var fastest = double.MaxValue;
        for (var run = 0; run < Runs; run++)
        {
            var start = Stopwatch.GetTimestamp();
            loop.Invoke(Iterations);
            fastest = Math.Min(fastest, Stopwatch.GetElapsedTime(start).TotalNanoseconds / Iterations);
        }

        return fastest;
    }
}
