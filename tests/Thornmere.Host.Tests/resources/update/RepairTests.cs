/*
 * Damages an installed game and checks what the following starts make of it. The usual path is
 * Install, which puts version 1.0.1 in the data folder, then Cut, then two starts: the first finds
 * and reports the damage, the second repairs it or says that it cannot. The inherited Start ends
 * the running game and brings up another on the same device, so files, recorded version and damage
 * report carry over. TakeFaults collects the errors that the damage raised, before the next start
 * begins.
 */
using static Thornmere.Host.Core.UpdateMsgType;

namespace Thornmere.Host.Tests;

/// <summary>A file of the data folder that is found damaged is fetched again at the next start.</summary>
public sealed class RepairTests : UpdateTest
{
    /// <summary>
    /// Keyed by path below the data folder, with the bytes from the sample package. The same map is
    /// published by the server and compared with the data folder afterwards, so a match means that
    /// the files are whole again.
    /// </summary>
    private readonly Dictionary<string, byte[]> _bundles =
        new[] { "battle_config", "uiroot_main", "lua/lua.brask3d", "lua/lua_common.brask3d", "lua/lua_game.brask3d" }
            .ToDictionary(name => name, name => File.ReadAllBytes(Path.Combine(TestPackage.Sample, PackageLayout.PathOf(name))));

    [Fact]
    public void A_bundle_that_a_load_finds_damaged_is_fetched_again_at_the_next_start_which_says_so()
    {
        Install();
        Cut("battle_config");
        Start();
        Game.StepUntil(() => DamagedFiles.AreReported);
        Game.TakeFaults();

        // Leaves just the repairing start's requests for the exact comparison below.
        Server.Requests.Clear();
        Start();
        Game.StepUntil(() => States.Contains(Repair));
        Assert.Equal("Repairing the game's files", Game.LoginPage.tips.Value);
        Game.StepUntilOnline();

        // No Extract or CheckUpdate appears here: a repair takes the place of the usual update
        // states.
        Assert.Equal([Repair, Repair, UpdateOver], States);
        // Requests carry a query after the path, which is cut off here. Of the five published
        // bundles, the damaged one alone is fetched.
        Assert.Equal(["hotupdate.json", "1.0.1/files.txt", "1.0.1/battle_config"], Server.Requests.Select(asked => asked.Split('?')[0]));
        Assert.True(UpdateSite.AreIn(UtilLua.DataPath, _bundles));
        Assert.Equal(("1.0.1", false), (UtilLua.CurrVersion, DamagedFiles.AreReported));
    }

    /// <summary>
    /// With true the file is there but too short, with false it is missing; both must end in the
    /// same message.
    /// </summary>
    [Theory]
    [InlineData("uiroot_main", true)]
    [InlineData("uiroot_main", false)]
    [InlineData("lua/lua.brask3d", true)]
    [InlineData("lua/lua_common.brask3d", true)]
    [InlineData("lua/lua_game.brask3d", true)]
    [InlineData("battle_config", true)]
    [InlineData("battle_config", false)]
    [InlineData("lua/lua_game.brask3d", false)]
    public void Without_a_file_it_cannot_do_without_the_game_says_so_and_fails_and_the_next_start_mends_it(
        string file, bool cut)
    {
        Install();
        if (cut)
            Cut(file);
        else
            File.Delete(UtilLua.DataPath + file);

        Start();
        Game.StepUntil(() => Dialog != "");
        Assert.Equal("Some of the game's files are damaged. Please start the game again to repair them.", Dialog);
        Assert.Contains(file, GameLoop.Failure);
        Game.Click(Game.LoginPage.btnConfirm);
        Assert.True(GameLoop.QuitRequested);
        Game.TakeFaults();

        // The message promised a repair by starting again, so this start gets no help: the server
        // still offers the installed 1.0.1.
        Start();
        Game.StepUntilOnline();
        Assert.True(UpdateSite.AreIn(UtilLua.DataPath, _bundles));
        Assert.Null(GameLoop.Failure);
    }

    /// <summary>
    /// The installed version is 1.0.1. An older 1.0.0 on the server cannot supply its files, so the
    /// game asks for a new install; a newer 1.0.2 replaces the damaged file as an ordinary update.
    /// </summary>
    [Theory]
    [InlineData("1.0.0", true)]
    [InlineData("1.0.0", false)]
    [InlineData("1.0.2", false)]
    public void A_damage_is_repaired_only_from_the_installed_version_and_else_the_update_or_the_plain_start_goes_on(
        string published, bool publishedBeforeTheDamageIsFound)
    {
        const string Lost =
            "Some of the game's files are damaged and cannot be repaired. Please install the game again.";
        var older = published == "1.0.0";
        Install();
        Cut("uiroot_main");
        if (publishedBeforeTheDamageIsFound)
            Server.Site.Publish(published, _bundles);

        Start();
        Game.StepUntil(() => Dialog != "");
        // The first start already says that repair is impossible if the server has gone back to
        // 1.0.0 by then. In the other two cases the server still offers 1.0.1, so a different
        // message is expected.
        Assert.Equal(older && publishedBeforeTheDamageIsFound, Dialog == Lost);
        Game.TakeFaults();

        Server.Site.Publish(published, _bundles);
        Server.Requests.Clear();
        Start();
        if (older)
        {
            Game.StepUntil(() => Dialog != "");
            Assert.Equal(Lost, Dialog);
            // The version document is enough to rule the repair out; neither the list nor a file
            // of 1.0.0 is asked for.
            Assert.Equal(["hotupdate.json"], Server.Requests.Select(asked => asked.Split('?')[0]));
            Game.TakeFaults();
        }
        else
        {
            Game.StepUntilOnline();
            Assert.Equal((published, false), (UtilLua.CurrVersion, DamagedFiles.AreReported));
            // Version 1.0.2 was published with the same bytes, so this holds only if the cut
            // uiroot_main was replaced.
            Assert.True(UpdateSite.AreIn(UtilLua.DataPath, _bundles));
        }
    }

    // A list of the installed version from another service may name only some of its files.
    [Theory]
    [InlineData("battle_config")]
    [InlineData("uiroot_main")]
    public void A_damage_that_the_installed_versions_list_does_not_name_is_told_to_need_a_new_install(string file)
    {
        const string Lost =
            "Some of the game's files are damaged and cannot be repaired. Please install the game again.";
        Install();
        Cut(file);
        Start();
        Game.StepUntil(() => Dialog != "");
        Game.TakeFaults();

        // Same version as installed, but the list leaves out the damaged file, so there is nothing
        // to fetch it by.
        Server.Site.Publish("1.0.1", _bundles.Where(bundle => bundle.Key != file).ToDictionary());
        // The second pass shows that the first did not drop the damage report: the game must
        // refuse again and not start on the damaged file.
        foreach (var _ in new[] { "repaired", "again" })
        {
            Start();
            Game.StepUntil(() => Dialog != "");
            Assert.Equal(Lost, Dialog);
            Assert.Contains("install the game again", GameLoop.Failure);
            Game.TakeFaults();
        }
    }

    [Fact]
    public void A_list_that_an_unfinished_update_left_behind_does_not_lead_a_repair()
    {
        Install();
        // The additional file arrives corrupt, so the update to 1.0.2 fails after its list was
        // saved, while 1.0.1 stays the installed version.
        Server.Site.Publish("1.0.2", new(_bundles) { ["extra/late"] = "never comes whole"u8.ToArray() });
        Server.Behaviour = path => path == "1.0.2/extra/late" ? Mischief.Corrupt : Mischief.None;
        Start();
        StepUntilFailed();
        // Makes sure of the situation under test: the list in the data folder is now that of
        // 1.0.2.
        Assert.Contains("extra/late", File.ReadAllText(UtilLua.DataPath + "files.txt"));

        // The server returns to the installed version, so a repair is possible, provided it goes
        // by this list and not the one left behind.
        Server.Site.Publish("1.0.1", _bundles);
        Cut("uiroot_main");
        Start();
        Game.StepUntil(() => Dialog != "");
        Game.TakeFaults();
        Start();
        Game.StepUntilOnline();
        Assert.True(UpdateSite.AreIn(UtilLua.DataPath, _bundles));
        Assert.Equal(("1.0.1", false), (UtilLua.CurrVersion, DamagedFiles.AreReported));
    }

    [Fact]
    public void Without_an_update_service_the_package_mends_a_damaged_file()
    {
        // The run type is set through prepare at each of the three starts, because Start builds a
        // new game each time.
        Start(prepare: _ => LaunchOptions.Current = LaunchOptions.Current with { RunType = RunType.LocalAssetBundle });
        StepUntilStarted();
        Cut("battle_config");
        Start(prepare: _ => LaunchOptions.Current = LaunchOptions.Current with { RunType = RunType.LocalAssetBundle });
        Game.StepUntil(() => DamagedFiles.AreReported);
        Game.TakeFaults();

        Start(prepare: _ => LaunchOptions.Current = LaunchOptions.Current with { RunType = RunType.LocalAssetBundle });
        Game.StepUntilOnline();
        // The repair here is a fresh extraction from the package, without Repair or update states.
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

    /// <summary>
    /// Drops the last 100 bytes, so the file must exist and be at least that long. Call it after an
    /// install; the next Start is what meets the damage.
    /// </summary>
    private static void Cut(string file)
    {
        var path = UtilLua.DataPath + file;
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..^100]);
    }
}
