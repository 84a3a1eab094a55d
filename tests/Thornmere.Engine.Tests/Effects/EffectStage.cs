namespace Thornmere.Engine.Tests;

/// <summary>Ten frames a second and a camera at the origin, so that drawn vertices are world points.</summary>
public abstract class EffectStage : TestWorld
{
    protected EffectStage()
    {
        Machine.Clock.FrameSeconds = 0.1f;
        Eye = new SceneObject("camera").Add<Camera>();
    }

    protected Camera Eye { get; }

    protected Vector3[] DrawnPoints => [.. Drawn.Vertices.ToArray().Select(vertex => vertex.Position)];

    protected void AssertDrawnWithin(Vector3 min, Vector3 max)
    {
        AssertNear(min, DrawnPoints.Aggregate(Vector3.Min));
        AssertNear(max, DrawnPoints.Aggregate(Vector3.Max));
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, but got {actual}.");
}
