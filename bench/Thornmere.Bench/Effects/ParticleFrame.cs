/*
 * Measures frames whose load is particles alone, once for time and once for allocation. Both
 * figures pass their sampler to ParticleScene.Measure, which starts the game loop, adds a camera
 * and the fountains, samples GameLoop.Step and stops the loop.
 */
using Thornmere.Engine;

namespace Thornmere.Bench;

/// <summary>A frame, drawing list included, in which 2,000 particles fly, turn, grow and fade.</summary>
internal sealed class ParticleFrame() : Figure("particle_frame_ms", "ms", Target.AtMost(0.4))
{
    public override double Measure() => ParticleScene.Measure(step => Sample.Milliseconds(step));
}

/// <summary>What such a frame allocates.</summary>
internal sealed class ParticleAllocation() : Figure("particle_alloc_bytes", "bytes", Target.AtMost(0))
{
    public override double Measure() => ParticleScene.Measure(step => Sample.AllocatedBytes(step));
}

/// <summary>Twenty fountains of a hundred particles each.</summary>
internal static class ParticleScene
{
    public static double Measure(Func<Action, double> sample)
    {
        GameLoop.Start(new HeadlessPlatform("", ""));
        new SceneObject("camera").Add<Camera>();
        AddFountains();
        // The loop must still be running here; stopping it comes after the sampler's last frame.
        var figure = sample(GameLoop.Step);
        GameLoop.Stop();
        return figure;
    }

    public static void AddFountains()
    {
        for (var i = 0; i < 20; i++)
        {
            var emitter = new SceneObject("fountain").Add<ParticleEmitter>();
            (emitter.Loops, emitter.Rate, emitter.Limit) = (true, 120, 100);
            (emitter.Speed, emitter.Spin, emitter.Gravity) = (new Interval(1, 3), 90, -Vector3.UnitY);
            // Size eases from a fifth to full over a particle's life, so its value changes from
            // frame to frame.
            emitter.SizeOverLife = new Curve(new(0, 0.2f, Ease.OutQuad), new(1, 1));
            // Three keys make the colour blend over two spans, white to grey and then grey to
            // transparent.
            emitter.ColorOverLife = new Gradient(new(0, Color.White), new(0.5f, Color.Grey), new(1, Color.Transparent));
        }
    }
}
