/*
 * Puts a hostile server in the place of the real game server, waits until the player sees a
 * dialog, then brings the real one back and logs in again. The game keeps one address throughout,
 * so the two servers must take turns on the same port.
 */
namespace Thornmere.EndToEnd;

/// <summary>The real program against a game server that takes the login and never answers it usably.</summary>
public class HostileServerTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    private const int LogInAgainX = 360, LogInAgainY = 767;

    [Theory]
    [InlineData(Hostility.Silent)]
    [InlineData(Hostility.GarbageBody)]
    public void The_player_is_told_and_logging_in_again_reaches_the_camp_once_the_server_is_back(Hostility hostility)
    {
        using var services = new TestServices(Path.Combine(TestPackage.Sample, "web"));
        var port = int.Parse(services.Game.Address.Split(':')[1]);
        // Stopping the real server frees its port for the hostile one.
        services.Game.Stop();
        var server = new HostileGameServer(hostility, seed: 18, port);
        using var game = new RunningGame(display, TestPackage.Sample,
            "--server-table", services.Running.ServerTableFile, "--build-settings", services.Running.BuildSettingsFile);
        try
        {
            game.OpenFullSize();
            game.SkipFilmUnless($"hostile-{hostility}-intro", SampleScreens.IsDialog);
            Patience.Until(() => server.Logins > 0, "the login reaches the hostile server");
            game.WaitToSee($"hostile-{hostility}", SampleScreens.IsDialog);
        }
        finally
        {
            // Disposed here and not at the end of the test, because the real server needs the port
            // back before it starts.
            server.Dispose();
        }

        services.Game.Start();
        game.Window.Click(LogInAgainX, LogInAgainY);
        game.WaitForCamp($"hostile-{hostility}-camp");
        game.Quit();
    }
}
