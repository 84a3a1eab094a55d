using static Thornmere.Host.Core.UpdateMsgType;

namespace Thornmere.Host.Tests;

/// <summary>A file of the data folder that is found damaged is fetched again at the next start.</summary>
public sealed class RepairTests : UpdateTest
{
    private readonly Dictionary<string, byte[]> _bundles = new[] { "battle_config", "uiroot_main" }.ToDictionary(
        name => name, name => File.ReadAllBytes(Path.Combine(TestPackage.Sample, PackageLayout.PathOf(name))));

    [Fact]
    public void A_bundle_that_a_load_finds_damaged_is_fetched_again_at_the_next_start_which_says_so()
    {
        Install();
        Cut("battle_config");
        Start();
        Game.StepUntil(() => DamagedFiles.AreReported);
        Game.TakeFaults();

        Server.Requests.Clear();
        Start();
        Game.StepUntil(() => States.Contains(Repair));
        Assert.Equal("Repairing the game's files", Game.LoginPage.tips.Value);
        Game.StepUntilOnline();

        Assert.Equal([Repair, Repair, UpdateOver], States);
        Assert.Equal(["hotupdate.json", "1.0.1/battle_config"], Server.Requests.Select(asked => asked.Split('?')[0]));
        Assert.True(UpdateSite.AreIn(UtilLua.DataPath, _bundles));
        Assert.Equal(("1.0.1", false), (UtilLua.CurrVersion, DamagedFiles.AreReported));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_its_interface_root_the_game_says_so_and_fails_and_the_next_start_mends_it(bool cut)
    {
        Install();
        if (cut)
            Cut("uiroot_main");
        else
            File.Delete(UtilLua.DataPath + "uiroot_main");

        Start();
        Game.StepUntil(() => Dialog != "");
        Assert.Equal("Some of the game's files are damaged. Please start the game again to repair them.", Dialog);
        Assert.Contains("uiroot_main", GameLoop.Failure);
        Game.Click(Game.LoginPage.btnConfirm);
        Assert.True(GameLoop.QuitRequested);
        Game.TakeFaults();

        Start();
        Game.StepUntilOnline();
        Assert.True(UpdateSite.AreIn(UtilLua.DataPath, _bundles));
        Assert.Null(GameLoop.Failure);
    }

    [Fact]
    public void Without_an_update_service_the_package_mends_a_damaged_file()
    {
        Start(prepare: _ => LaunchOptions.Current = LaunchOptions.Current with { RunType = RunType.LocalAssetBundle });
        StepUntilStarted();
        Cut("battle_config");
        Start(prepare: _ => LaunchOptions.Current = LaunchOptions.Current with { RunType = RunType.LocalAssetBundle });
        Game.StepUntil(() => DamagedFiles.AreReported);
        Game.TakeFaults();

        Start(prepare: _ => LaunchOptions.Current = LaunchOptions.Current with { RunType = RunType.LocalAssetBundle });
        Game.StepUntilOnline();
        Assert.Equal([Extract, ExtractOver], States);
        Assert.True(UpdateSite.AreIn(UtilLua.DataPath, new() { ["battle_config"] = _bundles["battle_config"] }));
        Assert.False(DamagedFiles.AreReported);
    }

    private void Install()
    {
        Server.Site.Publish("1.0.1", _bundles);
        Start();
        Game.StepUntilOnline();
    }

    private static void Cut(string file)
    {
        var path = UtilLua.DataPath + file;
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..^100]);
    }
}
