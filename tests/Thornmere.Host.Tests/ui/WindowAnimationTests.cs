/*
 * Opens a one-node window with an animation component in a bare world, steps a set time and
 * compares the node's fade, place or scale with the value its style should give.
 */
namespace Thornmere.Host.Tests;

public sealed class WindowAnimationTests
{
    /// <summary>
    /// The wait of 0.2 seconds comes before each round, so a round takes 0.7. At 1.1 seconds the
    /// second is 0.4 old and has run for 0.2 of 0.5: Loop gives 0.4 and PingPong, on its way back,
    /// 0.6.
    /// </summary>
    [Theory]
    [InlineData("Once", 0.5f, 1.1f, 1)]
    [InlineData("Loop", 0.5f, 1.1f, 0.4f)]
    [InlineData("PingPong", 0.5f, 1.1f, 0.6f)]
    [InlineData("Once", 0.5f, 0.45f, 0.5f)]
    [InlineData("Once", 0, 0.3f, 1)]
    public void A_fade_waits_runs_and_repeats_by_its_style(string style, float duration, float seconds, float alpha)
    {
        using var world = Open(
            FormattableString.Invariant($"WindowOpenMode: {{alphaModes: [[., 0, 1, {style}, {duration}, 0.2]]}}"));

        world.StepSeconds(seconds);

        Assert.Equal(alpha, Scenes.FindAll<CanvasGroup>()[0].Alpha, 0.1f);
    }

    [Theory]
    [InlineData("Once", 100)]
    [InlineData("Loop", 25)]
    [InlineData("PingPong", 75)]
    public void A_move_repeats_by_its_style_beside_a_scaling_of_the_same_node(string style, float x)
    {
        using var world = Open($$"""
            WindowTween:
              openMode:
                transformModes: [[Position, ., 0, 100 0 0, Linear, {{style}}, 1], [Scale, ., 0, 2, Linear, Once, 1]]
            """);

        // A quarter into the second round: Loop is at 25, PingPong at 75.
        world.StepSeconds(1.25f);

        var node = Scenes.FindAll<RectNode>()[0];
        Assert.Equal(x, node.AnchoredPosition.X, 3f);
        Assert.Equal(new Vector3(2), node.LocalScale);
    }

    private static TestWorld Open(string component)
    {
        var world = new TestWorld(TestPackage.Of(("window.yaml", $"rect: center 10 10\nCanvasGroup:\n{component}")));
        world.Load<SceneObject>("window").Copy();
        return world;
    }
}
