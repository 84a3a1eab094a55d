/*
 * Boots whole hosts and checks what launch leaves behind: the login scene, settings, frame rate,
 * server table and the callbacks that scripts register. Tests that need a special start hand
 * TestGame launch options or a prepare step, because these values are read while the host boots.
 * The others change the running game through Lua, then step or stop it. Each game is disposed at
 * the end of its test, which matters because settings and managers are static.
 */
namespace Thornmere.Host.Tests;

public sealed class LaunchTests
{
    [Fact]
    public void The_host_boots_through_launch_into_the_login_scene()
    {
        using var game = TestGame.With();

        Assert.Equal(("login", "Login"), (Scenes.Current, GameSceneManager.Instance.Scene!.Name));
        Assert.Equal(["begin launch...", "enter the login..."], game.Logged.Where(line => line.EndsWith("...")));
        Assert.Equal("Test", Launch.Instance.serverDic["0"].Name);
        Assert.Equal("0123456789abcdef0123456789abcdef", AppConstLua.DeviceId);
    }

    [Fact]
    public void Options_override_the_scenes_launch_settings()
    {
        var options = new LaunchOptions { RunType = RunType.LocalAssetBundle, Debug = false };
        using var game = new TestGame(TestGame.PackageWith(), options);

        // Running from local bundles turns bundle mode on and update mode off, and the debug
        // option wins over the scene's own setting.
        Assert.Equal((false, true, false), (AppConstLua.DebugMode, AppConstLua.LuaBundleMode, AppConstLua.UpdateMode));
        Assert.Equal($"{game.Machine.PersistentFolder}/thornmere/", UtilLua.DataPath);
        Assert.Empty(game.Logged);
    }

    /// <summary>
    /// A device counts as weak only with under 2000 MB, under 1800 MHz and under 6 cores together.
    /// The first row meets all three and gets 40; the next three each lift one value to its limit
    /// and get 60. A stored rate of 10 or 30 is used as it is, while 0, -5, 241 and 100000 give way
    /// to the device's own rate.
    /// </summary>
    [Theory]
    [InlineData(1999, 1799, 5, null, 40)]
    [InlineData(2000, 1799, 5, null, 60)]
    [InlineData(1999, 1800, 5, null, 60)]
    [InlineData(1999, 1799, 6, null, 60)]
    [InlineData(1999, 1799, 5, 30, 30)]
    [InlineData(2000, 1799, 5, 0, 60)]
    [InlineData(2000, 1799, 5, -5, 60)]
    [InlineData(2000, 1799, 5, 100000, 60)]
    [InlineData(1999, 1799, 5, 241, 40)]
    [InlineData(1999, 1799, 5, 10, 10)]
    public void Only_a_device_that_is_weak_all_round_starts_slower_and_a_rate_out_of_reach_gives_way(
        int memory, int speed, int cores, int? stored, int rate)
    {
        // The device and the stored choice are set in prepare, since launch picks the rate during
        // the boot.
        using var game = new TestGame(TestGame.PackageWith(), prepare: world =>
        {
            world.Machine.Device = world.Machine.Device with
            {
                MemoryMegabytes = memory,
                ProcessorMegahertz = speed,
                ProcessorCount = cores,
            };
            // A null row stores nothing, which stands for a first start.
            if (stored is { } choice)
                Preferences.StoreInt("GameFrameRate", choice);
        });

        // Without a stored choice, launch saves the rate it picked. A choice out of reach is
        // passed over but stays stored: with 241 the game runs at 40 and the preference still
        // reads 241.
        Assert.Equal((rate, stored ?? rate), (Frame.TargetRate, Preferences.Int("GameFrameRate")));
    }

    [Theory]
    [InlineData("{\n\"0\": {\"Id\": oops}}", "is not a JSON object of server rows; look at line 2")]
    [InlineData("[]", "is not a JSON object of server rows; look at line 1")]
    [InlineData("null", "is not a JSON object of server rows; look at line 1")]
    [InlineData("{\"0\": null}", "is not a JSON object of server rows; look at line 1")]
    [InlineData("{\"0\": {\"Name\": \"Live\"}}", ", row \"0\": LoginUrl is missing, and logins need it")]
    [InlineData("{\"0\": {\"LoginUrl\": \"file:///etc/passwd\"}}", "LoginUrl \"file:///etc/passwd\" is not an http")]
    [InlineData("{\"0\": {\"LoginUrl\": \"http://[::1\"}}", "LoginUrl \"http://[::1\" is not an http or https")]
    [InlineData("{\"0\": {\"LoginUrl\": \"https://a\", \"SysUrl\": \"ftp://a\"}}", "SysUrl \"ftp://a\" is not")]
    [InlineData("{\"1\": {\"LoginUrl\": \"https://a\"}}", " has no row \"0\"; add it, or choose one with --server")]
    public void A_server_table_that_no_login_could_use_is_reported_in_one_sentence(string table, string fault)
    {
        using var game = new TestGame(TestGame.PackageWith(), new LaunchOptions { ServerTable = table });

        var sentence = Assert.Single(game.TakeFaults());
        Assert.StartsWith("The given server table", sentence);
        Assert.Contains(fault, sentence);
        // One bad row is enough to refuse the table, so no half-read rows are left for a login to
        // pick up.
        Assert.Empty(Launch.Instance.serverDic);
    }

    [Fact]
    public void Scripts_hear_of_a_pause_once_for_each_registration()
    {
        using var game = TestGame.With();
        game.Lua("""
            heard = {}
            App = { OnPause = function(paused) heard[#heard + 1] = tostring(paused) end }
            Launch.Instance:AddListenerApplicationPause("App.OnPause")
            Launch.Instance:AddListenerApplicationPause("App.OnPause")
            """);

        GameLoop.SetPaused(true);
        GameLoop.SetPaused(false);

        // Registering the same name twice is not merged. Both registrations hear the pause before
        // either hears the resume.
        Assert.Equal("true true false false", game.Lua("return table.concat(heard, ' ')"));
    }

    [Fact]
    public void Scripts_hear_of_the_end_once_for_each_registration_and_with_no_arguments()
    {
        using var game = TestGame.With();
        game.Lua("""
            App = { OnQuit = function(...) Launch.Delay = Launch.Delay + 1 + 100 * select("#", ...) end }
            Launch.Instance:AddListenerApplicationQuit("App.OnQuit")
            Launch.Instance:AddListenerApplicationQuit("App.OnQuit")
            """);

        GameLoop.Stop();

        // Each call adds 1, plus 100 for every argument it gets. Two calls without arguments lift
        // the delay from 150 to 152; a single stray argument would show as 252.
        Assert.Equal(152, Launch.Delay);
    }

    [Fact]
    public void The_login_state_calls_back_once_its_scene_is_there_and_an_unknown_state_changes_nothing()
    {
        using var game = TestGame.With();
        game.Lua("""
            GameSceneManager.Instance:SetScene("Login", function() loaded = true end)
            GameSceneManager.Instance:SetScene("Nowhere")
            """);
        // SetScene only starts the change, so the callback must not have run within the same call.
        // The step lets the scene arrive, and the unknown state must not have displaced Login.
        Assert.Null(game.Lua("return loaded"));

        game.Step();

        Assert.Equal(true, game.Lua("return loaded"));
        Assert.Equal("Login", GameSceneManager.Instance.Scene!.Name);
    }
}
