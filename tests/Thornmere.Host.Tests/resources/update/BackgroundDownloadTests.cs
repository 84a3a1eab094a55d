namespace Thornmere.Host.Tests;

public sealed class BackgroundDownloadTests : UpdateTest
{
    private readonly Dictionary<string, byte[]> _files = UpdateSite.RandomFiles(120);

    public BackgroundDownloadTests()
    {
        Server.Site.Publish("1.0.0", []);
        Server.Site.Publish("1.0.8", _files, UpdateSite.Coming);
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
        Server.Behaviour = path => path == "1.0.8/extra/7" && Server.TimesAskedFor(path) == 1 ? Mischief.Error500 : 0;
        Assert.Equal("finished at 1", Download());
        Assert.True(UpdateSite.AreIn(UtilLua.DataPath, _files));
        Assert.Equal(("1.0.8", "1.0.0"), (UtilLua.PreVersion, UtilLua.CurrVersion));

        Game.Lua("offers = 0; downloads:CheckDownload(function() offers = offers + 1 end)");
        Game.StepUntil(() => Server.TimesAskedFor(UpdateSite.Coming) == 2);
        Server.Requests.Clear();
        Assert.Equal("finished at 1", Download());
        Assert.StartsWith("1.0.8/files.txt?v=", Assert.Single(Server.Requests));
        Assert.Equal(0.0, Game.Lua("return offers"));
    }

    [Fact]
    public void One_bad_file_fails_the_download_and_leaves_its_predecessor_in_place()
    {
        AtomicFile.Write(UtilLua.DataPath + "extra/7", "old"u8);
        Server.Behaviour = path => path == "1.0.8/extra/7" ? Mischief.Corrupt : Mischief.None;
        Assert.Equal("failed", Download());
        Assert.Equal(("p1.0.0", "old"), (UtilLua.PreVersion, File.ReadAllText(UtilLua.DataPath + "extra/7")));
    }

    [Fact]
    public void A_version_that_cannot_be_recorded_fails_the_download()
    {
        Directory.CreateDirectory(UtilLua.DataPath + "preversion.txt");
        Assert.Equal("failed", Download());
    }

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
