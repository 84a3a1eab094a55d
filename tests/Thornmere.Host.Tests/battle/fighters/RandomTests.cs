/*
 * Pins the sequence of MyRandom to exact numbers, so that a change to its arithmetic shows at
 * once, and checks that the upper bound is left out of the draws.
 */
namespace Thornmere.Host.Tests;

public sealed class RandomTests
{
    [Theory]
    [InlineData(100, new[] { 9840, 1456, 9168, 4464, 240, 3920, 5680, 8000, 2704, 6896, 3216, 1488 })]
    [InlineData(0, new[] { 9840, 1456, 9168 })]
    [InlineData(12345, new[] { 8608, 224, 400 })]
    [InlineData(-7, new[] { 4320, 7296, 976 })]
    public void A_seed_fixes_the_draws(long seed, int[] expected)
    {
        var dice = new MyRandom(seed, 0, 10000);

        // Select is lazy, so the comparison takes one draw for each expected number, in order.
        Assert.Equal(expected, expected.Select(_ => dice.NextInt()));
    }

    [Fact]
    public void Draws_stay_in_their_range_and_an_empty_range_is_refused()
    {
        var dice = new MyRandom(99, -30, 70);

        Assert.All(Enumerable.Range(0, 5000), _ => Assert.InRange(dice.NextInt(), -30, 69));
        Assert.Throws<InvalidOperationException>(() => new MyRandom(1, 5, 5).NextInt());
    }
}
