/*
 * Measures the game in a window on a virtual display. StartSeconds and BattleMemory drive the
 * program as a separate process and watch its screen, while BattleRate runs the game inside this
 * process through WindowWorld and steps it itself.
 */
using System.Diagnostics;
using Thornmere.EndToEnd;
using Thornmere.Engine;
using Thornmere.Host.Core;
using Thornmere.Testing;

namespace Thornmere.Bench;

/// <summary>From the start of the real program to its home screen, on a second start.</summary>
internal sealed class StartSeconds() : Figure("start_seconds", "s", Target.AtMost(2.5))
{
    public override double Measure()
    {
        using var display = new VirtualDisplay();
        using var game = new RunningGame(display, TestPackage.Sample);
        // An untimed first run up to the camp leaves its data behind, so the timed start is a
        // second one.
        game.ReachCamp();
        game.Quit();

        var watch = Stopwatch.StartNew();
        game.StartAgain();
        game.OpenFullSize();
        // The time includes noticing the camp on the screen, so the wait's polling adds a little
        // to it.
        Patience.Until(() => SampleScreens.IsCamp(game.Window.Look()), "the camp is shown");
        return watch.Elapsed.TotalSeconds;
    }
}

/// <summary>The most memory that the real program has held by the end of its first battle.</summary>
internal sealed class BattleMemory() : Figure("battle_rss_mb", "MB", Target.AtMost(400))
{
    public override double Measure()
    {
        using var display = new VirtualDisplay();
        // Declared after the display and therefore disposed before it, so the program never
        // outlives the screen it draws on.
        using var game = new RunningGame(display, TestPackage.Sample);
        game.ReachCamp();
        game.StartBattle();

        using var process = Process.GetProcessById(game.Process.Id);
        var most = 0L;
        Patience.Until(() =>
        {
            // Process keeps the values it has read until it is refreshed; without this, each poll
            // would see the same working set.
            process.Refresh();
            // Keeps the highest reading among the polls; a peak that falls between two of them is
            // not seen.
            most = Math.Max(most, process.WorkingSet64);
            return SampleScreens.IsResult(game.Window.Look());
        }, "the battle has ended");
        return most / (1024.0 * 1024);
    }
}

/// <summary>The frame rate of a five-against-five battle in a real window, uncapped.</summary>
internal sealed class BattleRate() : Figure("battle_fps", "fps", Target.AtLeast(60))
{
    public override double Measure()
    {
        using var display = new VirtualDisplay();
        using var services = new TestServices(Path.Combine(TestPackage.Sample, "web"));
        using var world = new WindowWorld(display, TestPackage.Sample);
        // The launch options and the saved entry are set before the launch scene loads, so they
        // are in place from its first frame.
        LaunchOptions.Current = services.Options;
        LocalSave.Set("FilmSeen", "1");
        Scenes.Load(BuildScene.Launch);
        world.StepUntil(() => Scenes.Find("ui_page_camp") is not null, "the camp is shown");

        var battle = new SampleBattle(world.Step, level: 5, heroLevel: 5);
        // Counting starts once the battle object exists, which leaves out the frames before it;
        // 1,200 frames in 20 seconds would give 60.
        var (watch, first) = (Stopwatch.StartNew(), Frame.Count);
        while (battle.Won is null)
            world.Step();

        return (Frame.Count - first) / watch.Elapsed.TotalSeconds;
    }
}
