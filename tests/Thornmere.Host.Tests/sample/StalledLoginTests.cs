/*
 * Puts a misbehaving server on the port of the real one, waits for the reconnection page, then
 * brings the real server back and follows the page's button to the camp.
 */
namespace Thornmere.Host.Tests;

/// <summary>The sample game while its game server takes the login and never answers it usably.</summary>
public sealed class StalledLoginTests
{
    [Theory]
    [InlineData(Hostility.Silent)]
    [InlineData(Hostility.PartialFrame)]
    [InlineData(Hostility.GarbageBody)]
    public void The_intro_gives_way_to_the_reconnection_page_and_logging_in_again_reaches_the_camp(
        Hostility hostility)
    {
        using var game = TestGame.SampleAtLogin();
        var port = int.Parse(game.Services.Game.Address.Split(':')[1]);
        game.Services.Game.Stop();
        // The block frees the port again, which the real server needs when it starts below.
        using (var server = new HostileGameServer(hostility, seed: 18, port))
        {
            game.StepUntil(() => server.Logins == 1);
            // Ties os.time to the stepped seconds, so that eleven stepped seconds also count as
            // eleven for scripts that read the clock. useRealTime is global because a later call
            // has to undo this.
            game.Lua("""
                local realTime, now = os.time, os.time()
                local function pass(seconds) now = now + seconds end
                os.time = function() return now end
                beat.add("update", pass)
                function useRealTime() os.time = realTime beat.remove("update", pass) end
                """);
            game.StepSeconds(11);
            game.StepUntil(() => Reconnection.instance is { State: true });
            Assert.Equal(ReConType.ConnectError, Reconnection.Type);
            Assert.Null(game.Lua("return XGame.login"));
            game.Lua("useRealTime()");
        }

        game.Services.Game.Start();
        game.Click(Reconnection.instance!.Get<UIGoTable>()!.GetUiNodeArray()
            .Single(node => node.KeyName == "btn_go").gameObject!.Get<Button>()!);
        game.StepUntilOnline();
        game.PassIntro();
    }
}
