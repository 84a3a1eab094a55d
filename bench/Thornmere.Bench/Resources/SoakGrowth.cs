using Thornmere.Engine;
using Thornmere.Host.Core;
using Thornmere.Testing;

namespace Thornmere.Bench;

/// <summary>
/// How much the managed and the script heap grow between minutes 5 and 30 of random play, beside the package content
/// and glyphs that happen to be in memory.
/// </summary>
internal sealed class SoakGrowth() : Figure("soak_growth_mb", "MB", Target.AtMost(10))
{
    private const int Seeds = 3;
    private const int Collections = 4;
    private const double Megabyte = 1 << 20;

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

        // The test's records of voices and account requests would keep what a real speaker and server let go. Then
        // the game frees what it no longer uses, as it does itself at the camp.
        game.Machine.Speaker.ForgetEnded();
        game.Services.Accepted.Clear();
        UtilLua.ClearMemory();

        // Each collector only sees what the other has let go of.
        for (var round = 0; round < Collections; round++)
        {
            game.Interpreter.Collect();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }

        // Which pictures, sounds and bundles are loaded depends on where play has led, by tens of megabytes. The
        // package bounds them, as its largest size bounds the glyph texture; a second copy of an asset still counts.
        var bounded = Assets.PackageBytes() + Font.GlyphCacheBytes;
        return GC.GetTotalMemory(forceFullCollection: true) - bounded
            + (double)game.Lua("return collectgarbage('count')")! * 1024;
    }
}
