/*
 * Builds one busy scene and measures its frames in two ways. Each figure hands a sampler to
 * MotionScene.Measure, which fills a fresh TestWorld and lets the sampler call GameLoop.Step
 * repeatedly. Both figures therefore describe the same mix of work.
 */
using Thornmere.Engine;
using Thornmere.Testing;

namespace Thornmere.Bench;

/// <summary>A frame, drawing list included, with 20 skeletons, 2,000 particles and 200 tweens.</summary>
internal sealed class MotionFrame() : Figure("motion_frame_ms", "ms", Target.AtMost(1))
{
    public override double Measure() => MotionScene.Measure(step => Sample.Milliseconds(step));
}

/// <summary>What such a frame allocates.</summary>
internal sealed class MotionAllocation() : Figure("motion_alloc_bytes", "bytes", Target.AtMost(0))
{
    public override double Measure() => MotionScene.Measure(step => Sample.AllocatedBytes(step));
}

internal static class MotionScene
{
    public static double Measure(Func<Action, double> sample)
    {
        using var world = new TestWorld(TestPackage.Sample);
        new SceneObject("camera").Add<Camera>();
        var knight = world.Load<SceneObject>("hero_briar_knight");
        // A copy without a Skeleton below it would throw here, so the scene cannot quietly run
        // with fewer than 20.
        for (var i = 0; i < 20; i++)
            knight.Copy().FindBelow<Skeleton>()!.Play("Move", loop: true);

        AddFountains();
        // Looping forever keeps the tweens moving through the sampler's 120 warm-up and 600
        // measured frames.
        for (var i = 0; i < 200; i++)
            new SceneObject("mover").Node.TweenPosition(Vector3.One, 1).Looped(Tween.Forever);

        // The sampler has to finish inside this method, because the world is disposed on return.
        return sample(GameLoop.Step);
    }

    /// <summary>Twenty fountains of a hundred particles each.</summary>
    private static void AddFountains()
    {
        for (var i = 0; i < 20; i++)
        {
            var emitter = new SceneObject("fountain").Add<ParticleEmitter>();
            (emitter.Loops, emitter.Rate, emitter.Limit) = (true, 120, 100);
            (emitter.Speed, emitter.Spin, emitter.Gravity) = (new Interval(1, 3), 90, -Vector3.UnitY);
            emitter.SizeOverLife = new Curve(new(0, 0.2f, Ease.OutQuad), new(1, 1));
            emitter.ColorOverLife = new Gradient(new(0, Color.White), new(0.5f, Color.Grey), new(1, Color.Transparent));
        }
    }
}
