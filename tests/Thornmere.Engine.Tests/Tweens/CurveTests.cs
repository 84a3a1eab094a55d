/*
 * Checks easing functions, keyed curves and gradients as plain calculations, with no world to
 * step.
 */
namespace Thornmere.Engine.Tests;

public class CurveTests
{
    /// <summary>
    /// Codes are cast straight to Ease, so renumbering the enum would select other curves. Code 2
    /// gives 1 - cos 45 = 0.2929 at the middle, and code 6 gives 1 - 0.5 * 0.5 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(1, 0.25f, 0.25f)]
    [InlineData(2, 0.5f, 0.2929f)]
    [InlineData(6, 0.5f, 0.75f)]
    [InlineData(7, 0.75f, 0.875f)]
    [InlineData(10, 0.25f, 0.0625f)]
    [InlineData(11, 0.5f, 0.0625f)]
    [InlineData(15, 0.5f, 0.96875f)]
    [InlineData(17, 0.8f, 0.25f)]
    [InlineData(21, 0.4f, 0.8f)]
    [InlineData(24, 0.15f, 1.3536f)]
    [InlineData(27, 0.5f, 1.0877f)]
    [InlineData(30, 0.5f, 0.7656f)]
    [InlineData(30, 0.95f, 0.9845f)]
    [InlineData(32, 0.6f, 0.2f)]
    [InlineData(33, 0.5f, 0.25f)]
    public void An_ease_code_selects_its_curve(int code, float t, float expected) =>
        Assert.Equal(expected, ((Ease)code).At(t), 0.0002f);

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 7)]
    [InlineData(2, 0.5f)]
    public void Every_ease_runs_from_0_to_1_without_a_jump(float amplitude, float period)
    {
        for (var ease = Ease.Unset; ease <= Ease.InOutFlash; ease++)
        {
            // The 5001 samples include both 0 and 1 exactly. A change of 0.03 within 1/5000 of the
            // time counts as a jump.
            var values = Enumerable.Range(0, 5001).Select(i => ease.At(i / 5000f, amplitude, period)).ToArray();
            Assert.Equal((0, 1), (values[0], values[^1]));
            Assert.True(values.Zip(values[1..]).All(pair => Math.Abs(pair.First - pair.Second) < 0.03f), $"{ease}");
        }
    }

    /// <summary>
    /// A key's ease shapes the stretch after it: at 3, halfway from 20 to 0, InQuad has covered a
    /// quarter, which gives 15. Of two keys at the same time the later one wins, so 4 gives 7.
    /// </summary>
    [Theory]
    [InlineData(-5, 10)]
    [InlineData(1.5f, 15)]
    [InlineData(3, 15)]
    [InlineData(4, 7)]
    [InlineData(9, 7)]
    public void A_curve_eases_between_keys_and_holds_its_ends(float time, float expected) =>
        Assert.Equal(expected, new Curve(new(1, 10), new(2, 20, Ease.InQuad), new(4, 0), new(4, 7)).At(time));

    [Fact]
    public void A_gradient_blends_colour_and_alpha() => Assert.Equal(
        new Color(0.75f, 0.75f, 0.75f, 0.75f), new Gradient(new(0, Color.White), new(1, Color.Transparent)).At(0.25f));
}
