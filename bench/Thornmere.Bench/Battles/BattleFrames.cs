using System.Diagnostics;
using Thornmere.Engine;
using Thornmere.Testing;

namespace Thornmere.Bench;

/// <summary>The median managed time of a frame of a five-against-five battle, drawing list included.</summary>
internal sealed class BattleFrameTime() : Figure("battle_frame_ms", "ms", Target.AtMost(1))
{
    public override double Measure() => BattleFrames.Quantile(frame => frame.Milliseconds, 0.5);
}

/// <summary>The time that all but one in a hundred of those frames keep to.</summary>
internal sealed class BattleSlowFrames() : Figure("battle_frame_p99_ms", "ms", Target.AtMost(4))
{
    public override double Measure() => BattleFrames.Quantile(frame => frame.Milliseconds, 0.99);
}

/// <summary>What such a frame allocates on average.</summary>
internal sealed class BattleAllocation() : Figure("battle_alloc_bytes", "bytes", Target.AtMost(4096))
{
    public override double Measure() => BattleFrames.All.Average(frame => frame.Bytes);
}

/// <summary>The median number of its draw calls.</summary>
internal sealed class BattleDrawCalls() : Figure("battle_draw_calls", "calls", Target.AtMost(40))
{
    public override double Measure() => BattleFrames.Quantile(frame => frame.DrawCalls, 0.5);
}

/// <summary>Every frame of one whole battle of the sample game, after another that warms the pools.</summary>
internal static class BattleFrames
{
    private static readonly Lazy<List<Measured>> Frames = new(Play);

    public static List<Measured> All => Frames.Value;

    public static double Quantile(Func<Measured, double> figure, double share) =>
        All.Select(figure).Order().ElementAt((int)(All.Count * share));

    private static List<Measured> Play()
    {
        using var game = TestGame.SampleAtCamp();
        Fight(game);
        return Fight(game);
    }

    private static List<Measured> Fight(TestGame game)
    {
        var frames = new List<Measured>(capacity: 10_000);
        var battle = new SampleBattle(GameLoop.Step, level: 5, heroLevel: 5);
        while (battle.Won is null)
        {
            var (start, before) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            GameLoop.Step();
            var (time, after) = (Stopwatch.GetElapsedTime(start), GC.GetAllocatedBytesForCurrentThread());
            frames.Add(new Measured(time.TotalMilliseconds, after - before, game.Drawn.Batches.Length));
        }

        return frames;
    }

    public readonly record struct Measured(double Milliseconds, long Bytes, int DrawCalls);
}
