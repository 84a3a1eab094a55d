using Thornmere.Testing;

namespace Thornmere.Bench;

/// <summary>How much the managed and the script heap grow between minutes 5 and 30 of random play.</summary>
internal sealed class SoakGrowth() : Figure("soak_growth_mb", "MB", Target.AtMost(10))
{
    private const int Seeds = 3;
    private const int Collections = 4;
    private const double Megabyte = 1 << 20;

    // A single run differs by ten megabytes or more with what happens to be loaded.
    public override double Measure() => Enumerable.Range(1, Seeds).Average(GrowthWith);

    private static double GrowthWith(int seed)
    {
        using var game = TestGame.Sample();
        var player = new RandomPlayer(game, seed);
        var early = HeldAtMinute(5, game, player);
        return (HeldAtMinute(30, game, player) - early) / Megabyte;
    }

    private static double HeldAtMinute(int minute, TestGame game, RandomPlayer player)
    {
        player.Play(TimeSpan.FromMinutes(minute) - game.Machine.Clock.Uptime);
        player.GoHome();

        // Each collector only sees what the other has let go of.
        for (var round = 0; round < Collections; round++)
        {
            game.Lua("collectgarbage()");
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }

        return GC.GetTotalMemory(forceFullCollection: true)
            + (double)game.Lua("return collectgarbage('count')")! * 1024;
    }
}
