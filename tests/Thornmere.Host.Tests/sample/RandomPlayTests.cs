namespace Thornmere.Host.Tests.Sample;

public sealed class RandomPlayTests
{
    [Fact]
    public void Random_play_causes_no_fault_and_leaves_a_way_to_the_camp()
    {
        using var game = TestGame.Sample();
        game.Machine.Clock.FrameSeconds = 1f / 20;
        var player = new RandomPlayer(game, seed: 1);

        player.Play(TimeSpan.FromMinutes(2));
        player.GoHome();
    }
}
