using System.Globalization;

namespace Thornmere.EndToEnd;

public class ScriptCompilerTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    /// <summary>How far from the script library its compiler puts machine code, either way.</summary>
    private const long Reach = 1L << 30;

    private const uint PlayButton = 0xf8b343;
    private const int Tolerance = 36;

    [Fact]
    public void The_real_program_leaves_its_script_compiler_room_and_keeps_it_on()
    {
        // The log, where a compiler turned off would be told of, is written in debug runs, which log in by hand.
        using var game = new RunningGame(display, TestPackage.Sample, "--debug");
        game.OpenFullSize();
        game.WaitToSee("compiler-login", picture => picture.Shows(260, 990, PlayButton, Tolerance));
        game.Window.Click(360, 997);
        game.WaitForCamp("compiler-camp");

        Assert.InRange(FreeNearLibrary(game.Process.Id), Reach, long.MaxValue);
        game.Quit();
        Assert.DoesNotContain("could not get memory", game.Process.Output);
    }

    /// <summary>The bytes that no mapping of the process takes within the compiler's reach of the library.</summary>
    private static long FreeNearLibrary(int process)
    {
        var mappings = File.ReadAllLines($"/proc/{process}/maps").Select(line => line.Split(' ')).Select(fields =>
            (Range: fields[0].Split('-').Select(end => long.Parse(end, NumberStyles.HexNumber)).ToArray(),
                File: fields[^1])).ToList();
        var library = mappings.First(mapping => mapping.File.Contains("libluajit", StringComparison.Ordinal)).Range[0];
        var (free, next) = (0L, library - Reach);
        foreach (var range in mappings.Select(mapping => mapping.Range).Append([library + Reach, library + Reach]))
        {
            free += Math.Max(0, Math.Min(range[0], library + Reach) - next);
            next = Math.Max(next, range[1]);
        }

        return free;
    }
}
