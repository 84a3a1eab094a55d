namespace Thornmere.Engine.Tests;

/// <summary>A world whose frames last a tenth of a second, with one node to move and a diary for callbacks.</summary>
public abstract class TweenWorld : TestWorld
{
    protected TweenWorld()
    {
        Machine.Clock.FrameSeconds = 0.1f;
        Node = (RectNode)SceneObject.WithRect("mover").Node;
    }

    protected RectNode Node { get; }

    protected List<string> Calls { get; } = [];

    protected float X => MathF.Round(Node.LocalPosition.X, 2);

    protected Action Note(string call) => () => Calls.Add(call);

    protected Tween Slide(float toX, float seconds) =>
        Node.TweenLocalPosition(new Vector3(toX, 0, 0), seconds).Eased(Ease.Linear);

    /// <summary>The node's x after each of the next frames.</summary>
    protected float[] Trace(int frames) => Trace(frames, () => X);

    protected T[] Trace<T>(int frames, Func<T> read) => [.. Enumerable.Range(0, frames).Select(_ =>
    {
        Step();
        return read();
    })];

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.001f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, found {actual}.");
}
