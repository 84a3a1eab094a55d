/*
 * Checks tweens that turn, move, shake and count, by stepping frames of 0.1 seconds unless a test
 * sets another length. Trace steps the world and collects a value after each frame, so whole
 * routes can be compared.
 */
namespace Thornmere.Engine.Tests;

public class MotionTests : TweenWorld
{
    /// <summary>
    /// From 20 the short way to 300 goes back by 80, so halfway is -20, or 340. The full way goes
    /// up instead: (20 + 300) / 2 = 160.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Shortest, 300, 340)]
    [InlineData(RotateMode.FullWay, 300, 160)]
    [InlineData(RotateMode.FullWay, 380, 200)]
    public void The_rotate_mode_decides_the_way_round(RotateMode mode, float to, float halfway)
    {
        Node.LocalAngles = new Vector3(0, 0, 20);
        Node.TweenLocalRotation(new Vector3(0, 0, to), 0.2f, mode).Eased(Ease.Linear);
        Step();
        AssertNear(new Vector3(0, 0, halfway), Node.LocalAngles);
    }

    /// <summary>
    /// Facing along x, the node's own z axis is its forward direction, so a local turn leaves that
    /// unchanged. About the world's z axis the same turn swings forward from x to y.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.AddOnWorldAxes, 0, 1)]
    [InlineData(RotateMode.AddOnLocalAxes, 1, 0)]
    public void An_added_turn_about_z_rolls_a_sideways_node_only_on_its_own_axes(RotateMode mode, float x, float y)
    {
        Node.Forward = Vector3.UnitX;
        Node.TweenRotation(new Vector3(0, 0, 90), 0.2f, mode);
        Step(2);
        AssertNear(new Vector3(x, y, 0), Node.Forward);
    }

    [Fact]
    public void A_path_curves_through_its_points_at_an_even_speed()
    {
        Machine.Clock.FrameSeconds = 0.01f;
        Vector3 bend = new(-100, -40, 0), end = new(200, 500, 0);
        // BySpeed makes 200 a speed, which is 2 units in a frame of 0.01 seconds. The flat mode
        // ignores the 9 in z.
        var tween = Node.TweenLocalPath([Vector3.Zero, bend, end with { Z = 9 }], 200, PathMode.Flat, resolution: 40)
            .BySpeed().Eased(Ease.Linear);

        // 450 frames are more than the route needs, and Distinct removes the repeats after the
        // arrival.
        var route = Trace(450, () => Node.LocalPosition).Distinct().ToArray();

        Assert.False(tween.IsAlive);
        Assert.Equal(end, route[^1]);
        Assert.Contains(route, point => Vector3.Distance(point, bend) < 1.1f);
        // Straight lines would not go beyond the bend at -100, so this shows the curve.
        Assert.Contains(route, point => point.X < -101);
        // The range leaves out the last stride, which may be shorter because the path ends within
        // it.
        Assert.All(route.Zip(route[1..^1], Vector3.Distance), stride => Assert.InRange(stride, 1.6f, 2.4f));
    }

    [Fact]
    public void A_shake_dies_down_on_whole_units_and_ends_at_home()
    {
        // The fraction in x shows that positions are rounded while shaking and that the end still
        // restores the exact start.
        var home = Node.AnchoredPosition = new Vector2(50.25f, 20);
        Node.TweenShake(new Shake(100, 10, 45, Snaps: true, FadesOut: true), 2);

        var route = Trace(20, () => Node.AnchoredPosition);

        Assert.Equal(home, route[^1]);
        Assert.All(route[..^1], point => Assert.Equal(Vector2.Round(point), point));
        // The upper bound leaves room for rounding, which can add up to 0.71 to the strength of
        // 100.
        Assert.InRange(Vector2.Distance(route[0], home), 80, 101);
        Assert.InRange(Vector2.Distance(route[^2], home), 0, 12);
    }

    [Fact]
    public void A_count_arrives_exactly_at_a_large_number()
    {
        var count = 0;
        // Floats of this size lie 8 apart, so counting in single precision could not reach these
        // neighbouring numbers.
        Tween.WholeNumber(100_000_001, 100_000_004, 0.3f, value => count = value).Eased(Ease.Linear);
        Assert.Equal([100_000_002, 100_000_003, 100_000_004], Trace(3, () => count));
    }

    [Fact]
    public void A_tweener_restarts_from_its_beginning_and_switches_itself_off()
    {
        var tweener = Node.Object.Add<PositionTweener>();
        (tweener.From, tweener.To, tweener.Duration) = (new Vector3(10, 0, 0), new Vector3(40, 0, 0), 0.3f);
        tweener.Restart();
        Step(2);
        tweener.Restart();
        // Restart puts the node back at From at once, before any frame has passed.
        Assert.Equal(10, X);
        Assert.Equal([20, 30, 40], Trace(3));
        Assert.False(tweener.Enabled);
    }
}
