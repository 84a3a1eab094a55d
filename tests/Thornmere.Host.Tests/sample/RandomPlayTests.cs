/*
 * Plays the sample game with random input and checks that the camp can still be reached, and that
 * the back key is harmless before the scripts run.
 */
namespace Thornmere.Host.Tests.Sample;

public sealed class RandomPlayTests
{
    [Fact]
    public void Random_play_causes_no_fault_and_leaves_a_way_to_the_camp()
    {
        using var game = TestGame.Sample();
        game.Machine.Clock.FrameSeconds = 1f / 20;
        // The fixed seed lets a failing run be tried again.
        var player = new RandomPlayer(game, seed: 1);

        player.Play(TimeSpan.FromMinutes(2));
        player.GoHome();
    }

    [Fact]
    public void The_back_key_asks_nothing_of_scripts_that_have_not_started()
    {
        using var game = TestGame.SampleAtLogin();
        Log.Enabled = true;

        game.Input.Strike(Key.Escape);
        game.Step(frames: 2);

        // Shows that the key arrived, without which the next check would prove nothing.
        Assert.Contains(game.Logged, line => line.StartsWith("OnBack"));
        Assert.DoesNotContain(game.Logged, line => line.Contains("XGame.Quit"));
    }
}
