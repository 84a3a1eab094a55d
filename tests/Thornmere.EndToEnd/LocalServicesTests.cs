using System.Diagnostics;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Thornmere.EndToEnd;

public class LocalServicesTests
{
    private static readonly string Package = TestGame.PackageWith();

    [Fact]
    public void The_services_answer_the_game_and_end_when_it_is_killed()
    {
        using var game = new RunningGame(display: null, Package, "--headless");
        Patience.Until(() => game.Process.Output.Contains("""result:{"kept":true}"""), "a launch report is accepted");
        var address = new Uri(Regex.Match(game.Process.Output, @"url:(\S+)").Groups[1].Value);
        Assert.True(IsListening(address));

        using (var process = Process.GetProcessById(game.Process.Id))
            process.Kill(entireProcessTree: false);

        Patience.Until(() => !IsListening(address), "the services have ended");
    }

    [Fact]
    public void A_server_table_and_build_settings_lead_to_other_services()
    {
        using var services = new TestServices();
        using var game = new RunningGame(display: null, Package, "--headless",
            "--server-table", services.Running.ServerTableFile, "--build-settings", services.Running.BuildSettingsFile);

        Patience.Until(() => services.LaunchSteps.Contains(1), "the first launch report arrives");
    }

    private static bool IsListening(Uri address)
    {
        try
        {
            using var probe = new TcpClient(address.Host, address.Port);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
