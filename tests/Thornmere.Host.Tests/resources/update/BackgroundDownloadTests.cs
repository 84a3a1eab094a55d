/*
 * Checks the download of a coming version while the game runs, from its offer to the record that
 * it has been fetched. The constructor installs 1.0.0, announces 1.0.8 and waits until the scripts
 * have been offered it, so each test begins with a known announcement. Download then runs the
 * fetch from Lua and gives its outcome as a string. The server's behaviour is set per path to
 * spoil single answers, and its list of requests shows what was really asked for.
 */
namespace Thornmere.Host.Tests;

public sealed class BackgroundDownloadTests : UpdateTest
{
    private readonly Dictionary<string, byte[]> _files = UpdateSite.RandomFiles(120);

    public BackgroundDownloadTests()
    {
        Server.Site.Publish("1.0.0", []);
        Server.Site.Publish("1.0.8", _files, UpdateSite.Coming);
        // Both versions must be published before the start, as the game goes online and asks for
        // the announcement from here on.
        Start();
        Game.StepUntilOnline();
        Game.Lua("""
            downloads = Marrowkit.LuaHelper.GetDownloadManager()
            downloads:CheckDownload(function(wifi, size) offer = tostring(wifi) .. " " .. size end)
            """);
        Game.StepUntil(() => Game.Lua("return offer") is "true 7680");
    }

    [Fact]
    public void An_announced_version_is_fetched_in_full_and_offered_only_once()
    {
        // Two missing make too few, so they are waited for.
        Server.Behaviour = path =>
            path is "1.0.8/extra/7" or "1.0.8/extra/8" && Server.TimesAskedFor(path) == 1 ? Mischief.Error500 : 0;
        Assert.Equal("finished at 1", Download());

        // The last of them may still be on its way, as the share that has come is enough.
        Game.StepUntil(() => UpdateSite.AreIn(UtilLua.DataPath, _files));
        // The version is recorded as fetched, while the installed one stays as it was.
        Assert.Equal(("1.0.8", "1.0.0"), (UtilLua.PreVersion, UtilLua.CurrVersion));

        Game.Lua("offers = 0; downloads:CheckDownload(function() offers = offers + 1 end)");
        // The first request was made in the constructor, so the second shows that this check has
        // reached the server.
        Game.StepUntil(() => Server.TimesAskedFor(UpdateSite.Coming) == 2);
        // Clears the earlier requests, so that the check below proves that the second download
        // asks for the file list and for no file.
        Server.Requests.Clear();
        Assert.Equal("finished at 1", Download());
        Assert.StartsWith("1.0.8/files.txt?v=", Assert.Single(Server.Requests));
        Assert.Equal(0.0, Game.Lua("return offers"));
    }

    // 119 of 120 make 0.99208 of the bar, which is enough; 118 make 0.98417, which is not.
    [Theory]
    [InlineData(1, "finished at 1", "1.0.8")]
    [InlineData(2, "failed", "p1.0.0")]
    public void A_few_bad_files_do_not_hold_back_the_version_and_more_fail_it(int bad, string outcome, string recorded)
    {
        // An older file stands where the spoilt one would go, and must survive because the damaged
        // download may not replace it.
        AtomicFile.Write(UtilLua.DataPath + "extra/7", "old"u8);
        // These files are spoilt at each attempt, so asking again does not help.
        Server.Behaviour = path => path is "1.0.8/extra/7" || (bad == 2 && path == "1.0.8/extra/8")
            ? Mischief.Corrupt
            : Mischief.None;
        var states = new List<object?>();
        EventManager.Regist(EventType.UPDATE_STATE, states.Add);

        Assert.Equal(outcome, Download());
        Assert.Equal((recorded, "old"), (UtilLua.PreVersion, File.ReadAllText(UtilLua.DataPath + "extra/7")));
        // The login page shows its failure message on this event, so a background download must
        // raise none, even when it fails.
        Assert.Empty(states);
    }

    [Fact]
    public void A_coming_version_that_the_update_has_installed_is_offered_no_more()
    {
        // Published without an announcement, the version is now an ordinary update, which the new
        // start installs.
        Server.Site.Publish("1.0.8", _files);
        Start();
        Game.StepUntilOnline();
        Assert.Equal("1.0.8", UtilLua.CurrVersion);

        Game.Lua("""
            offers = 0
            Marrowkit.LuaHelper.GetDownloadManager():CheckDownload(function() offers = offers + 1 end)
            """);
        Game.StepUntil(() => Server.TimesAskedFor(UpdateSite.Coming) == 2);
        // An offer that should not come cannot be waited for, so two seconds are given for it to
        // show.
        Game.StepSeconds(2);
        Assert.Equal(0.0, Game.Lua("return offers"));
    }

    // The announcement is kept when it is heard, offered or not; one that the installed version has passed since, or
    // an old one replayed, must not bring back the files it names.
    [Fact]
    public void An_announced_version_that_the_installed_one_has_passed_fetches_nothing()
    {
        // Moves the installed version past the 1.0.8 that was already heard of in the constructor.
        UtilLua.CurrVersion = "1.0.9";
        Server.Requests.Clear();
        Assert.Equal("failed", Download());
        Assert.DoesNotContain(Server.Requests, asked => asked.StartsWith("1.0.8/extra/", StringComparison.Ordinal));
        Assert.False(File.Exists(UtilLua.DataPath + "extra/0"));
        Assert.Equal("p1.0.0", UtilLua.PreVersion);
    }

    // Only a list that is had and refused, or too few files, call the scripts back.
    [Theory]
    [InlineData(Mischief.Error500)]
    [InlineData(Mischief.Truncate)]
    public void A_list_that_cannot_be_had_or_read_ends_the_download_without_a_call(Mischief mischief)
    {
        Server.Behaviour = path => path == "1.0.8/files.txt" ? mischief : Mischief.None;
        Game.Lua("""
            calls = 0
            local function heard() calls = calls + 1 end
            downloads:UpdateResource(heard, heard, heard)
            """);

        Game.StepUntil(() => Server.TimesAskedFor("1.0.8/files.txt") == 1);
        // Leaves ample time for further attempts to run out before the silence is checked.
        Game.StepSeconds(70);
        Assert.Equal(0.0, Game.Lua("return calls"));
        Assert.Equal("p1.0.0", UtilLua.PreVersion);
    }

    [Fact]
    public void A_version_that_cannot_be_recorded_fails_the_download()
    {
        // A folder in the place of the record makes writing it fail, although the files themselves
        // can be fetched.
        Directory.CreateDirectory(UtilLua.DataPath + "preversion.txt");
        var states = new List<object?>();
        EventManager.Regist(EventType.UPDATE_STATE, states.Add);
        Assert.Equal("failed", Download());
        Assert.Empty(states);
    }

    /// <summary>
    /// Starts the download and runs frames until one of its two final callbacks has set the
    /// outcome. The outcome is cleared first, so that a second call does not take the answer of the
    /// one before. "finished at 1" holds the last share reported before the end.
    /// </summary>
    private string Download()
    {
        Game.Lua("""
            local share
            outcome = nil
            downloads:UpdateResource(
                function() outcome = "finished at " .. share end,
                function(now) share = now end,
                function() outcome = "failed" end)
            """);
        Game.StepUntil(() => Game.Lua("return outcome") is not null);
        return (string)Game.Lua("return outcome")!;
    }
}
