/*
 * Drives the game's update from a version document, a file list and the listed files, through good
 * and failing servers. A test publishes a version on Server.Site, may set Server.Behaviour to
 * spoil chosen paths, and then calls the inherited Start; the order matters, since the requests
 * begin once the game runs. Progress is read from States, Dialog and the server's request log. The
 * recurring rule is that a failed update neither starts the game nor writes version.txt, and that
 * a later attempt on the same data folder completes it.
 */
using static Thornmere.Host.Core.UpdateMsgType;

namespace Thornmere.Host.Tests;

public sealed class ResourceUpdateTests : UpdateTest
{
    /// <summary>
    /// Named extra/0 to extra/2. Tests usually spoil extra/1 and leave its neighbours intact.
    /// </summary>
    private readonly Dictionary<string, byte[]> _files = UpdateSite.RandomFiles(3);

    [Fact]
    public void A_first_start_extracts_and_updates_and_a_second_fetches_nothing()
    {
        Server.Site.Publish("1.0.5", _files);
        Start(prepare: world => world.Machine.Clock.Origin = new DateTime(2026, 12, 18, 13, 45, 7));
        // Holds the clock still until Update is reached, so that the time stamp in the requests
        // can be compared to the second.
        Game.Machine.Clock.FrameSeconds = 0;
        Game.StepUntil(() => States.Contains(Update));
        Game.Machine.Clock.FrameSeconds = 1f / 60;
        Game.StepUntilOnline();

        Assert.Equal([Extract, ExtractOver, CheckUpdate, Update, UpdateOver], States);
        Assert.True(UpdateSite.AreIn(UtilLua.DataPath, _files));
        Assert.Equal("1.0.5", File.ReadAllText(UtilLua.DataPath + "version.txt"));
        // The stamp is made from the clock's origin as year 2026, minutes 45, day 18, hour 01 on a
        // twelve-hour dial, minutes 45 and seconds 07.
        Assert.Contains("1.0.5/extra/2?v=20264518014507", Server.Requests);
        // Waits until the listed steps have been logged, in whatever order; further steps do no
        // harm.
        Game.StepUntil(() => !new[] { 29, 2, 3, 4, 5, 6, 18 }.Except(Game.Services.LaunchSteps).Any());

        Server.Requests.Clear();
        Start();
        Game.StepUntilOnline();
        // With the version up to date the game asks for the version document and nothing else, not
        // even the file list.
        Assert.Empty(States);
        Assert.Equal(["hotupdate.json"], Server.Requests);
    }

    /// <summary>
    /// Remote 3.0.4 brings no update to 1.0.5, since 4 is below 5 and the leading 3 does not count.
    /// Remote 1.0.5 does update 2.0.0, and the record becomes 2.0.5: the first two numbers stay the
    /// application's, the third is the server's.
    /// </summary>
    [Theory]
    [InlineData("1.0.5", "1.0.5", "1.0.5")]
    [InlineData("1.0.5", "3.0.4", "1.0.5")]
    [InlineData("2.0.0", "1.0.5", "2.0.5")]
    public void Only_the_third_number_calls_for_an_update(string app, string remote, string recorded)
    {
        Server.Site.Publish(remote, _files);
        Start(app);
        StepUntilStarted();
        Assert.Equal(recorded, UtilLua.CurrVersion);
    }

    /// <summary>
    /// The second number decides: 5 is above 3 in the middle case although the first number, 1, is
    /// below 2. The last column counts the pages opened, which is none for an empty address or a
    /// file address.
    /// </summary>
    [Theory]
    [InlineData("1.0.0", "1.1.5", "https://example.org/get", 1)]
    [InlineData("2.3.0", "1.5.10", "", 0)]
    [InlineData("1.0.0", "1.1.5", "file:///bin/sh", 0)]
    public void An_old_application_is_sent_to_the_download_page(string app, string remote, string appUrl, int opened)
    {
        Server.Site.Publish(remote, _files, appUrl: appUrl);
        Start(app);
        Game.StepUntil(() => Dialog.Contains("new version"));
        AssertNothingStartsOrIsRecorded();
        Assert.True(Game.LoginPage.btnCancel.Object.Active);

        Game.Click(Game.LoginPage.btnConfirm);
        Assert.Equal(opened == 1 ? [new Uri(appUrl)] : [], Game.Machine.Browsed);
        // The game quits even when the address was not opened.
        Assert.True(GameLoop.QuitRequested);
    }

    /// <summary>
    /// The first two addresses have a scheme other than the web's; the third is a web address made
    /// too long by 9000 added letters.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd", 0)]
    [InlineData("javascript:alert(1)//", 0)]
    [InlineData("https://example.org/", 9000)]
    public void A_feedback_page_that_is_no_web_address_is_left_out_and_the_update_goes_on(string fbUrl, int padding)
    {
        Server.Site.Publish("1.0.1", _files, fbUrl: fbUrl + new string('a', padding));
        Start();
        StepUntilStarted();
        Assert.Equal(("1.0.1", "", ""), (UtilLua.CurrVersion, AppConstLua.FBUrl, Preferences.Text("FBUrl")));
        Assert.True(UpdateSite.AreIn(UtilLua.DataPath, _files));
    }

    // An error status is told apart from a lost connection; the hostile answers show more.
    [Fact]
    public void A_version_document_that_is_missing_says_the_server_is_not_working_and_offers_to_try_again()
    {
        // Nothing was published, so the server has no version document to give.
        Start();
        Game.StepUntil(() => Dialog.Contains("not working as it should"));
        Assert.Equal("Try again", Game.LoginPage.confirm.Value);
    }

    /// <summary>
    /// A path that climbs out of the data folder, a path from the root, and a line without its
    /// third field, the size.
    /// </summary>
    [Theory]
    [InlineData("../escaped|00000000000000000000000000000000|1")]
    [InlineData("/tmp/escaped|00000000000000000000000000000000|1")]
    [InlineData("extra/0|00000000000000000000000000000000")]
    public void A_bad_line_fails_the_update_before_any_file_is_fetched(string line)
    {
        Server.Site.Publish("1.0.1", _files);
        // The good line comes first, so a game that fetched while still reading the list would be
        // caught by the request count.
        Server.Site.Write("1.0.1/files.txt", $"{UpdateSite.LineFor("extra/1", _files["extra/1"])}\n{line}");
        Start();
        StepUntilFailed();
        AssertNothingStartsOrIsRecorded();
        // The version document and the list.
        Assert.Equal(2, Server.Requests.Count);
    }

    [Theory]
    [InlineData(Mischief.Truncate, "interrupted")]
    [InlineData(Mischief.Error500, "not working as it should")]
    public void A_failing_download_is_reported_and_goes_on_once_the_server_behaves(Mischief mischief, string told)
    {
        StartWith(mischief);
        StepUntilFailed();
        Assert.Contains(told, Dialog);
        AssertNothingStartsOrIsRecorded();
        Assert.False(File.Exists(UtilLua.DataPath + "extra/1"));

        // Neither a new start nor a click follows: the running update tries again by itself and
        // picks the file up.
        Server.Behaviour = _ => Mischief.None;
        StepUntilStarted();
        Assert.True(UpdateSite.AreIn(UtilLua.DataPath, _files));
        Game.StepUntil(() => Game.Services.LaunchSteps.Contains(7));
    }

    /// <summary>
    /// A corrupt file is asked for three times before the game gives up; a stalled one once, as its
    /// request stays open.
    /// </summary>
    [Theory]
    [InlineData(Mischief.Corrupt, 3)]
    [InlineData(Mischief.Stall, 1)]
    public void A_file_that_never_arrives_right_is_left_to_the_next_start(Mischief mischief, int requests)
    {
        StartWith(mischief);
        // A stalled answer brings no dialog here, so the wait ends with its first request instead.
        Game.StepUntil(() => mischief == Mischief.Stall ? Server.TimesAskedFor("1.0.1/extra/1") > 0 : Dialog != "");
        AssertNothingStartsOrIsRecorded();
        Assert.Equal(requests, Server.TimesAskedFor("1.0.1/extra/1"));
        Assert.False(File.Exists(UtilLua.DataPath + "extra/1"));

        Server.Behaviour = _ => Mischief.None;
        Start();
        StepUntilStarted();
        Assert.True(UpdateSite.AreIn(UtilLua.DataPath, _files));
    }

    [Fact]
    public void An_update_that_lands_while_the_scripts_run_restarts_them_on_the_new_files()
    {
        // An empty version equal to the application's lets the scripts start without an update.
        Server.Site.Publish("1.0.0", []);
        Start();
        Game.StepUntilOnline();
        // A global of the running scripts, which must be gone once they are restarted.
        Game.Lua("leftOver = true");
        // Plants a delayed call in the old scripts just as the update ends. It would raise an
        // error a second later if it outlived the restart.
        EventManager.Regist(EventType.UPDATE_STATE, state =>
        {
            if (state is UpdateMsg { type: UpdateOver })
                Game.Lua("GameUtil.DelayCall(1, function() error('too late') end)");
        });

        var folder = Path.Combine(TestPackage.ContentFolder, "scripts");
        // Puts a line that sets a global at the top of each game script, so that the new bundle
        // can be told from the old one.
        var sources = Directory.GetFiles(Path.Combine(folder, "Game"), "*.lua", SearchOption.AllDirectories).Select(
            file => ($"scripts/{Path.GetRelativePath(folder, file)}", $"edition = 2\n{File.ReadAllText(file)}"));
        var bundle = ScriptBundles.FileOf("lua_game");
        var repacked = Path.Combine(TestGame.PackageWith([.. sources]), PackageLayout.PathOf(bundle));
        Server.Site.Publish("1.0.1", new() { [bundle] = File.ReadAllBytes(repacked) });
        Game.Lua("XGame.ReConnection()");
        Game.StepUntil(() => States.Contains(UpdateOver));
        Game.StepUntilOnline();

        // The 2 shows that the new files run, the nil that nothing of the old script state was
        // kept.
        Assert.Equal("2 nil", Game.Lua("return tostring(edition) .. ' ' .. tostring(leftOver)"));
        Assert.Equal("Briar", LanguageManager.Instance.Get(101));

        // Goes past the second after which the planted call would have fired.
        Game.StepSeconds(2);
        Assert.Empty(Game.TakeFaults());
    }

    // A folder in a file's place refuses the write whoever runs the tests, which file permissions do not.
    [Theory]
    [InlineData("extra/1")]
    [InlineData("version.txt")]
    public void A_write_that_the_disk_refuses_fails_the_update_and_the_next_start_completes_it(string blocked)
    {
        Server.Site.Publish("1.0.1", _files);
        Start();
        // The obstacle has to wait for the extraction to end and be in place before the fetched
        // files are written.
        Game.StepUntil(() => States.Contains(ExtractOver));
        var obstacle = Directory.CreateDirectory(UtilLua.DataPath + blocked);
        StepUntilFailed();
        AssertNothingStartsOrIsRecorded();

        // This deletes an empty folder only, so it also fails the test if something was written
        // inside.
        obstacle.Delete();
        Start();
        StepUntilStarted();
        Assert.True(UpdateSite.AreIn(UtilLua.DataPath, _files));
    }

    [Fact]
    public void Absurd_sizes_in_the_list_do_not_stop_the_update()
    {
        Server.Site.Publish("1.0.1", _files);
        // The size ends the line, so the zeros multiply it by 10 to the 17th: 1000 becomes 10 to
        // the 20th, more than a 64-bit integer holds.
        var lines = _files.Select(file => UpdateSite.LineFor(file.Key, file.Value) + "00000000000000000\n");
        Server.Site.Write("1.0.1/files.txt", string.Concat(lines));
        Start();
        StepUntilStarted();
    }

    [Fact]
    public void A_file_answered_with_an_error_is_asked_for_less_and_less_often()
    {
        Server.Site.Publish("1.0.1", new() { ["extra/1"] = _files["extra/1"] });
        Server.Behaviour = path => path == "1.0.1/extra/1" ? Mischief.Error500 : Mischief.None;
        Start();
        Game.StepUntil(() => Dialog.Contains("not working as it should"));
        var asked = new List<float>();
        Game.StepUntil(() =>
        {
            // Runs once a step and notes the time at which a new request is first seen.
            if (Server.TimesAskedFor("1.0.1/extra/1") > asked.Count)
                asked.Add(Frame.UnscaledTime);

            return asked.Count == 8;
        });

        // Each round brings nothing, so the next waits twice as long, up to a minute; the answer's way back through a
        // busy machine can only add to a wait.
        var waits = asked.Zip(asked.Skip(1), (before, after) => after - before).ToList();
        // Eight requests give seven waits. Doubling from 2 reaches 32 at the fifth; the sixth
        // would be 64 and is held at 60.
        Assert.All(waits.Zip(new[] { 2f, 4, 8, 16, 32, 60, 60 }), wait => Assert.True(wait.First >= wait.Second));
        // Without the limit the seventh wait would be 128 seconds, beyond this range.
        Assert.InRange(waits[^1], 60, 100);
        Assert.False(GameManager.initialize);
    }

    [Fact]
    public void A_file_whose_server_falls_silent_is_asked_for_once_and_the_player_can_try_again()
    {
        Server.Site.Publish("1.0.1", _files);
        Server.Behaviour = path => path == "1.0.1/extra/1" ? Mischief.Stall : Mischief.None;
        // Shortens the time that a silent server is given, so the message comes within the test's
        // patience.
        Start(prepare: _ => FileDownload.Silence = TimeSpan.FromSeconds(2));

        Game.StepUntil(() => Dialog.Contains("did not answer in time"));
        Assert.Equal((1, "Try again"), (Server.TimesAskedFor("1.0.1/extra/1"), Game.LoginPage.confirm.Value));

        // The behaviour for this path is still Stall; it is the release that lets the file through
        // after the click.
        Server.Release();
        Game.Click(Game.LoginPage.btnConfirm);
        StepUntilStarted();
        Assert.True(UpdateSite.AreIn(UtilLua.DataPath, _files));
    }

    [Fact]
    public void A_file_whose_request_is_still_open_is_not_asked_for_again_by_later_rounds_or_try_again()
    {
        // The first file's answer stops halfway and stays open; the second's fails, so rounds and the dialog come.
        Server.Site.Publish("1.0.1", _files);
        // Shared between the test and the server's answers, hence the volatile reads and writes.
        var failing = true;
        Server.Behaviour = path => path switch
        {
            "1.0.1/extra/1" => Mischief.Stall,
            "1.0.1/extra/2" when Volatile.Read(ref failing) => Mischief.Error500,
            _ => Mischief.None,
        };
        // Long enough that the open request does not time out during the test, which would permit
        // a second one.
        Start(prepare: _ => FileDownload.Silence = TimeSpan.FromMinutes(10));

        // Three requests for the failing file prove that further rounds ran while the first file
        // was still open.
        Game.StepUntil(() => Server.TimesAskedFor("1.0.1/extra/2") >= 3 && Dialog.Contains("not working as it should"));
        Game.Click(Game.LoginPage.btnConfirm);
        var asked = Server.TimesAskedFor("1.0.1/extra/2");
        // Waits for a request made after the click; before that, the count for extra/1 would say
        // nothing about trying again.
        Game.StepUntil(() => Server.TimesAskedFor("1.0.1/extra/2") > asked);
        Assert.Equal(1, Server.TimesAskedFor("1.0.1/extra/1"));

        Volatile.Write(ref failing, false);
        Server.Release();
        StepUntilStarted();
        Assert.True(UpdateSite.AreIn(UtilLua.DataPath, _files));
        // Still one: the answer that was held open delivered the file.
        Assert.Equal(1, Server.TimesAskedFor("1.0.1/extra/1"));
    }

    /// <summary>
    /// Spoils extra/1 alone, and sets this up before the start so that its first request is already
    /// affected.
    /// </summary>
    private void StartWith(Mischief mischief)
    {
        Server.Site.Publish("1.0.1", _files);
        Server.Behaviour = path => path == "1.0.1/extra/1" ? mischief : Mischief.None;
        Start();
    }
}
