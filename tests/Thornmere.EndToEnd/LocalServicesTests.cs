/*
 * Checks how the game and its local services find each other, share a data folder and end, using
 * real processes without a display. The tests learn addresses and process ids from what the
 * programs print, so they wait for a line of output before they read it. The game is run with
 * services of its own, with services named by its options, and beside services already running.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Thornmere.EndToEnd;

public class LocalServicesTests
{
    private static readonly string Package = TestGame.PackageWith();

    // Beside the game's build, as ./dev builds them.
    private static string ServicesProgram => Path.GetFullPath(
        $"../../Thornmere.Services/{new DirectoryInfo(Path.GetDirectoryName(RunningGame.Program)!).Name}/"
        + "Thornmere.Services.dll", Path.GetDirectoryName(RunningGame.Program)!);

    [Fact]
    public void The_services_answer_the_game_and_end_when_it_is_killed()
    {
        using var game = new RunningGame(display: null, Package, "--headless");
        Patience.Until(() => game.Process.Output.Contains("""result:{"kept":true}"""), "a launch report is accepted");
        var address = new Uri(Regex.Match(game.Process.Output, @"url:(\S+)").Groups[1].Value);
        // Without this check, the wait at the end would also pass for services that had never
        // listened.
        Assert.True(IsListening(address));

        // Only the game is killed, not its children, so the services have to notice its end by
        // themselves.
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

    [Fact]
    public void Services_run_alone_hold_the_game_s_default_folder_which_a_game_then_shares_and_a_second_may_not()
    {
        // With XDG_DATA_HOME set to this folder and no data folder among the options, the three
        // programs share one default folder and leave the user's own alone.
        using var home = new TempFolder();
        var user = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = home.Path };
        using var services = new ChildProcess(null, user, "dotnet", ServicesProgram, "--package", Package);
        Patience.Until(() => services.Output.Contains("Serving at"), "the services listen");
        var state = home["thornmere/services"];
        var address = Regex.Match(services.Output, @"Serving at (\S+)\.").Groups[1].Value;
        // Compared again at the end, to show that neither the refused second services nor the game
        // changed the ports.
        var ports = File.ReadAllText(Path.Combine(state, "ports.json"));

        // The first services still run and hold the folder, so this start must end with 1 and name
        // their process, address and folder.
        using var second = new ChildProcess(null, user, "dotnet", ServicesProgram, "--package", Package);
        Assert.Equal(1, second.WaitForExit());
        Assert.Equal(
            $"The services in process {services.Id}, at {address}, hold {state}; use those, or stop that process "
            + "first.", second.Errors);

        using var game =
            new ChildProcess(null, user, "dotnet", RunningGame.Program, "--package", Package, "--headless");
        Patience.Until(() => game.Output.Contains($"url:{address}/system/launch"), "the game reports to them");
        Assert.Contains($"uses the services in process {services.Id}", game.Errors);
        Assert.Equal(ports, File.ReadAllText(Path.Combine(state, "ports.json")));
    }

    // The game takes the key that its services hand out, so a key they cannot read must stop them, not the update.
    [Fact]
    public void Services_whose_package_holds_an_unreadable_update_key_do_not_start()
    {
        using var folder = new TempFolder();
        // Write returns the full path, which the message has to name.
        var key = folder.Write("package/update-key.txt", "MFkwEwYH");
        using var services = new ChildProcess(null, "dotnet", ServicesProgram,
            "--package", folder["package"], "--data-dir", folder["data"]);

        Assert.Equal(1, services.WaitForExit());
        Assert.Equal(
            $"The services cannot start: {key} holds no public key that the game could read; pack again.",
            services.Errors);
    }

    /// <summary>
    /// Opens a connection and drops it without sending a request. A refused one counts as not
    /// listening, while exceptions of other kinds reach the caller.
    /// </summary>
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
