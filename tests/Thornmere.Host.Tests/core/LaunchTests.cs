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

        Assert.Equal((false, true, false), (AppConstLua.DebugMode, AppConstLua.LuaBundleMode, AppConstLua.UpdateMode));
        Assert.Equal($"{game.Machine.PersistentFolder}/thornmere/", UtilLua.DataPath);
        Assert.Empty(game.Logged);
    }

    [Theory]
    [InlineData(1999, 1799, 5, null, 40)]
    [InlineData(2000, 1799, 5, null, 60)]
    [InlineData(1999, 1800, 5, null, 60)]
    [InlineData(1999, 1799, 6, null, 60)]
    [InlineData(1999, 1799, 5, 30, 30)]
    public void Only_a_device_that_is_weak_all_round_starts_slower(
        int memory, int speed, int cores, int? stored, int rate)
    {
        using var game = new TestGame(TestGame.PackageWith(), prepare: world =>
        {
            world.Machine.Device = world.Machine.Device with
            {
                MemoryMegabytes = memory,
                ProcessorMegahertz = speed,
                ProcessorCount = cores,
            };
            if (stored is { } choice)
                Preferences.StoreInt("GameFrameRate", choice);
        });

        Assert.Equal((rate, rate), (Frame.TargetRate, Preferences.Int("GameFrameRate")));
    }

    [Theory]
    [InlineData("{\n\"0\": {\"Id\": oops}}", "line 2")]
    [InlineData("[]", "line 1")]
    [InlineData("{\"0\": null}", "line 1")]
    public void A_broken_server_table_is_reported_in_one_sentence(string table, string place)
    {
        using var game = new TestGame(TestGame.PackageWith(), new LaunchOptions { ServerTable = table });

        Assert.Matches($"^The given server table .*{place}\\.$", Assert.Single(game.TakeFaults()));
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

        Assert.Equal("true true false false", game.Lua("return table.concat(heard, ' ')"));
    }

    [Fact]
    public void The_login_state_calls_back_once_its_scene_is_there_and_an_unknown_state_changes_nothing()
    {
        using var game = TestGame.With();
        game.Lua("""
            GameSceneManager.Instance:SetScene("Login", function() loaded = true end)
            GameSceneManager.Instance:SetScene("Nowhere")
            """);
        Assert.Null(game.Lua("return loaded"));

        game.Step();

        Assert.Equal(true, game.Lua("return loaded"));
        Assert.Equal("Login", GameSceneManager.Instance.Scene!.Name);
    }
}
