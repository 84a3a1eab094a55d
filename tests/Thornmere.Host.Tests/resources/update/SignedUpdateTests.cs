using System.Security.Cryptography;

namespace Thornmere.Host.Tests;

public enum Route
{
    Update,
    Repair,
    Background,
}

/// <summary>What has become of a version between its publisher and the game.</summary>
public enum Tampering
{
    None,

    /// <summary>A file of someone else's, with its true MD5, is added to the signed list.</summary>
    LineAdded,

    /// <summary>A line that is no file's is added to the signed list: refused for its signature before it is read.</summary>
    Garbled,

    /// <summary>The document names its version, yet carries the signature of another's with the same list.</summary>
    OtherVersion,

    /// <summary>The document carries no signature.</summary>
    Unsigned,

    /// <summary>Signed, but with a key that is not the publisher's.</summary>
    WrongKey,

    /// <summary>Unsigned, and the build names no key: the game goes by the digests alone.</summary>
    NoKey,
}

/// <summary>A file list is used only when it carries its publisher's signature for the version that it is used as.</summary>
public sealed class SignedUpdateTests : UpdateTest
{
    private const string Current = "1.0.1";
    private const string Coming = "1.0.8";
    private const string Unverified = "The update could not be verified. Please try again later.";
    private const string SmuggledFile = "extra/smuggled";

    private readonly Dictionary<string, byte[]> _files = UpdateSite.RandomFiles(3);

    public static TheoryData<Route, Tampering> Cases
    {
        get
        {
            var cases = new TheoryData<Route, Tampering>();
            foreach (var route in Enum.GetValues<Route>())
            {
                foreach (var tampering in Enum.GetValues<Tampering>())
                    cases.Add(route, tampering);
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_a_list_signed_for_its_version_is_used(Route route, Tampering tampering)
    {
        var used = tampering is Tampering.None or Tampering.NoKey;
        switch (route)
        {
            case Route.Update:
                Update(tampering, used);
                break;
            case Route.Repair:
                Repair(tampering, used);
                break;
            default:
                Background(tampering, used);
                break;
        }

        Assert.False(File.Exists(UtilLua.DataPath + SmuggledFile));
        Assert.DoesNotContain(Server.Requests, asked => asked.Contains(SmuggledFile));
    }

    [Fact]
    public void A_repair_takes_no_list_that_was_signed_for_an_older_version()
    {
        Server.Site.Publish(Current, _files);
        Start();
        StepUntilStarted();
        File.WriteAllText(UtilLua.DataPath + "extra/1", "damaged");
        File.WriteAllText(UtilLua.DataPath + "files.txt", "damaged");
        DamagedFiles.Report(UtilLua.DataPath + "extra/1");

        Server.Site.Publish("1.0.0", UpdateSite.RandomFiles(3));
        Start();
        Game.StepSeconds(10);

        Assert.Equal(Current, UtilLua.CurrVersion);
        Assert.True(UpdateSite.AreIn(UtilLua.DataPath, new() { ["extra/0"] = _files["extra/0"] }));
        Assert.DoesNotContain(Server.Requests, asked => asked.StartsWith("1.0.0/extra/", StringComparison.Ordinal));
    }

    private void Update(Tampering tampering, bool used)
    {
        Publish(Current, UpdateSite.Current, tampering);
        StartWith(tampering);
        if (used)
        {
            StepUntilStarted();
            Assert.Equal((true, Current), (UpdateSite.AreIn(UtilLua.DataPath, _files), UtilLua.CurrVersion));
            return;
        }

        StepUntilFailed();
        Assert.Equal((Unverified, "Try again"), (Dialog, Game.LoginPage.confirm.Value));
        AssertNothingStartsOrIsRecorded();
        AssertNoListedFileWasFetched();
        Assert.DoesNotContain("extra/", File.ReadAllText(UtilLua.DataPath + "files.txt"));

        Server.Site.Signer = TestPublisher.Key();
        Server.Site.Publish(Current, _files);
        Game.Click(Game.LoginPage.btnConfirm);
        StepUntilStarted();
        Assert.True(UpdateSite.AreIn(UtilLua.DataPath, _files));
    }

    // The data folder's own list is damaged too, so the list is fetched again for the installed version.
    private void Repair(Tampering tampering, bool used)
    {
        Server.Site.Publish(Current, _files);
        StartWith(tampering);
        StepUntilStarted();
        var damaged = UtilLua.DataPath + "extra/1";
        File.WriteAllText(damaged, "damaged");
        File.WriteAllText(UtilLua.DataPath + "files.txt", "damaged");
        DamagedFiles.Report(damaged);

        Publish(Current, UpdateSite.Current, tampering);
        Server.Requests.Clear();
        StartWith(tampering);
        if (used)
        {
            StepUntilStarted();
            Assert.Contains(UpdateMsgType.Repair, States);
            Assert.Equal((true, false), (UpdateSite.AreIn(UtilLua.DataPath, _files), DamagedFiles.AreReported));
            return;
        }

        StepUntilFailed();
        Assert.Equal((Unverified, "Try again"), (Dialog, Game.LoginPage.confirm.Value));
        Game.StepSeconds(5);
        Assert.False(GameManager.initialize);
        AssertNoListedFileWasFetched();
        Assert.Equal((true, Current), (DamagedFiles.AreReported, UtilLua.CurrVersion));
        Assert.Equal(["damaged", "damaged"], new[] { damaged, UtilLua.DataPath + "files.txt" }.Select(File.ReadAllText));
    }

    private void Background(Tampering tampering, bool used)
    {
        Server.Site.Publish("1.0.0", []);
        Publish(Coming, UpdateSite.Coming, tampering);
        StartWith(tampering);
        Game.StepUntilOnline();
        Game.Lua("""
            downloads = Marrowkit.LuaHelper.GetDownloadManager()
            downloads:CheckDownload(function() offered = true end)
            """);
        Game.StepUntil(() => Game.Lua("return offered") is true);
        Game.Lua("""
            downloads:UpdateResource(
                function() outcome = "finished" end, function() end, function() outcome = "failed" end)
            """);
        Game.StepUntil(() => Game.Lua("return outcome") is not null);

        Assert.Equal(used ? "finished" : "failed", Game.Lua("return outcome"));
        Assert.Equal(used, UpdateSite.AreIn(UtilLua.DataPath, _files));
        Assert.Equal(used ? Coming : "p1.0.0", UtilLua.PreVersion);
        Assert.DoesNotContain(UpdateMsgType.Failed, States);
        if (!used)
            AssertNoListedFileWasFetched();
    }

    /// <summary>Publishes the files as the version, and then does to it what the tampering says.</summary>
    private void Publish(string version, string document, Tampering tampering)
    {
        var site = Server.Site;
        site.Signer = tampering switch
        {
            Tampering.Unsigned or Tampering.NoKey => null,
            Tampering.WrongKey => ECDsa.Create(ECCurve.NamedCurves.nistP256),
            _ => TestPublisher.Key(),
        };
        if (tampering == Tampering.OtherVersion)
        {
            site.Publish("1.0.9", _files, document);
            site.Relabel(document, version);
            return;
        }

        site.Publish(version, _files, document);
        if (tampering == Tampering.LineAdded)
            site.Smuggle(version, SmuggledFile, "os.execute('echo owned')"u8.ToArray());
        else if (tampering == Tampering.Garbled)
            site.Spoil(version, "this is no line of a list");
    }

    private void StartWith(Tampering tampering) => Start(prepare: _ =>
    {
        if (tampering == Tampering.NoKey)
            LaunchOptions.Current.Build.UpdateKey = "";
    });

    private void AssertNoListedFileWasFetched() => Assert.All(
        Server.Requests, asked => Assert.Matches(@"^(hotupdate\.json|predownload\.json|[\d.]+/files\.txt)", asked));
}
