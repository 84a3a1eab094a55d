/*
 * Drives the login scene from the player's side: buttons are clicked, frames are stepped, and the
 * texts and visible parts of the page are read back. Most tests begin in AtDebugLogin, where a
 * debug build waits for its button instead of logging in alone. Failures come from the account
 * service's status, from the SDK's answers or straight from ConectError events. They end in one
 * shared dialog, whose confirm button tries the failed step again or moves on to the next waiting
 * message.
 */
namespace Thornmere.Host.Tests;

public sealed class LoginPageTests
{
    [Fact]
    public void The_sample_finds_its_update_and_reaches_the_game_server_without_the_player()
    {
        using var game = TestGame.Sample();
        Assert.Equal("1.0.1", UtilLua.CurrVersion);
        Assert.True(File.Exists(UtilLua.DataPath + "news/moonrise.txt"));
        Assert.Equal(("s1", 1), (AppConstLua.ServerName, NetworkManager.Current!.Platformid));
        Assert.Matches("^[0-9]+$", AppConstLua.AccountId);
    }

    /// <summary>
    /// The two statuses differ in the dialog's confirm label: a refusal hides it, an unreachable
    /// server shows it. The button under it works in both cases, and login succeeds once the status
    /// is back to 0.
    /// </summary>
    [Theory]
    [InlineData(4, "refused", false, true)]
    [InlineData(1, "cannot be reached", true, false)]
    public void A_debug_build_logs_in_by_its_button_and_retries_a_failure(int status, string text, bool label, bool sdk)
    {
        using var game = AtDebugLogin(sdk);
        var page = game.LoginPage;
        game.Services.Account.LoginStatus = status;
        game.Click(page.bgBtn);
        game.StepUntil(() => page.tipsPage.Active);
        Assert.Contains(text, page.content.Value);
        Assert.Equal((label, false), (page.confirm.Object.Active, page.bgBtn.Object.Active));

        game.Services.Account.LoginStatus = 0;
        game.Step();
        game.Click(page.btnConfirm);
        game.StepUntilOnline();
    }

    [Fact]
    public void Each_try_that_fails_again_is_counted_in_the_message()
    {
        using var game = AtDebugLogin();
        var page = game.LoginPage;
        game.Services.Account.LoginStatus = 1;
        game.Click(page.bgBtn);
        // The first failure shows the plain message. The count appears from the second one on, so
        // it includes the first try.
        foreach (var expected in new[] { "connection.", "\n(Tried 2 times)", "\n(Tried 3 times)" })
        {
            game.StepUntil(() => page.tipsPage.Active);
            Assert.EndsWith(expected, page.content.Value);
            game.Click(page.btnConfirm);
        }

        Assert.Equal("Trying again…", page.tips.Value);
    }

    [Fact]
    public void A_login_during_maintenance_starts_the_scripts_on_the_notice()
    {
        using var game = AtDebugLogin();
        game.Services.Account.LoginStatus = 3;
        game.Click(game.LoginPage.bgBtn);
        game.StepUntil(() => GameManager.initialize);
        // Assigning a field of XGame raises a Lua error while XGame is nil, so the stub has to
        // wait for the scripts to start. It joins title and status, which puts the service's 3 at
        // the end of the expected text.
        game.Lua("function XGame.UINotice(title, _, status) notice = title .. status end");
        game.StepUntil(() => game.Lua("return notice") is not null);
        Assert.Equal("维护中 · Maintenance3", game.Lua("return notice"));
    }

    /// <summary>
    /// The cases fail at different depths: no text, no JSON, an unreadable serverData inside a
    /// readable reply, and an address without a port. The third carries status 4, yet it counts as
    /// an unusable reply with code 3 and not as a refusal.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html>")]
    [InlineData("""{"data": {"status": 4}, "serverData": "?"}""")]
    [InlineData("""{"data": {"status": 0}, "serverData": "{}", "serverIpPort": "no port"}""")]
    public void A_reply_that_cannot_be_used_is_a_failed_login(string reply)
    {
        using var game = TestGame.With();
        var codes = new List<object?>();
        EventManager.Regist(EventType.ConectError, codes.Add);
        AppFacade.Instance.GetManager<GameManager>(ManagerName.Game)!.OnGetToken(reply);
        // Comparing the whole list also proves that the error is raised once.
        Assert.Equal([3], codes);
    }

    [Fact]
    public void A_failure_of_the_SDK_offers_the_failed_step_again()
    {
        // Both answers of the SDK start out empty. The first round mends only the channel, so the
        // retry gets as far as the token and fails there. The second round mends the token and the
        // retry goes through.
        using var game = TestGame.SampleAtLogin(prepare: world =>
            (world.Machine.Activity.Channel, world.Machine.Activity.LoginToken) = ("", ""));
        foreach (var mend in new Action<DesktopActivity>[] { sdk => sdk.Channel = "c", sdk => sdk.LoginToken = "t" })
        {
            game.Step(5);
            Assert.True(game.LoginPage.tipsPage.Active);
            mend(game.Machine.Activity);
            game.Click(game.LoginPage.btnConfirm);
        }

        game.StepUntilOnline();
    }

    [Fact]
    public void A_message_that_comes_while_the_dialog_is_up_waits_behind_it_and_a_repeat_is_dropped()
    {
        using var game = AtDebugLogin();
        var page = game.LoginPage;
        page.InitPage("one", "OK", null);
        // These are codes of the event, not statuses of the account service: a refusal is 2 here
        // but status 4 there, and an unreachable server is 3 here but status 1 there.
        foreach (var code in new[] { 2, 2, 3 })
            EventManager.Notify(EventType.ConectError, code);

        // Repeats the message that is on show, not one that waits, and is dropped as well.
        page.InitPage("one", "OK", null);
        var shown = new List<(string, bool)>();
        // Confirming brings up the next waiting message, and the dialog closes only when none is
        // left. The loop therefore collects the whole queue in order.
        while (page.tipsPage.Active)
        {
            shown.Add((page.content.Value, page.confirm.Object.Active));
            game.Click(page.btnConfirm);
        }

        Assert.Equal(
        [
            ("one", true),
            ("The server has refused this login. Please contact us.", false),
            ("The server cannot be reached. Please check your connection.", true),
        ], shown);
    }

    [Fact]
    public void The_feedback_page_opens_once_a_press_whatever_the_dialog_showed_before()
    {
        using var game = AtDebugLogin();
        var page = game.LoginPage;
        // Three dialogs are opened and closed first. If opening a dialog added another listener to
        // the feedback button, the single click below would open several pages.
        foreach (var message in new[] { "one", "two", "three" })
        {
            page.InitPage(message, "OK", null);
            game.Click(page.btnConfirm);
        }

        page.InitPage("four", "OK", null);
        game.Click(page.btnFb);
        Assert.Equal("/feedback", Assert.Single(game.Machine.Browsed).AbsolutePath);
    }

    /// <summary>
    /// The rate is the growth since the figures last changed, divided by the time between. From 25%
    /// to 50% of 10 MB is 2560 KB in 3 seconds, or 853 KB/s. For 512 KB it is 128 KB in 3 seconds,
    /// 42.67 cut down to 42.
    /// </summary>
    [Theory]
    [InlineData(10_485_760, "5.0 of 10.0 MB (853 KB/s)")]
    [InlineData(524_288, "256.0 of 512.0 KB (42 KB/s)")]
    public void Progress_is_shown_in_percent_and_once_a_second_in_megabytes_or_under_one_in_kilobytes(
        long size, string figures)
    {
        using var game = AtDebugLogin();
        var page = game.LoginPage;
        page.OnUpdateSubmit(new UpdateSubmitInfo(true, false, size, null));
        page.OnUpdate(new UpdateMsg(UpdateMsgType.Update));
        game.StepSeconds(1);
        page.OnUpdateProgress(new UpdateMsg(UpdateMsgType.Update, 0.25f));
        game.StepSeconds(3);
        page.OnUpdateProgress(new UpdateMsg(UpdateMsgType.Update, 0.5f));
        // Comes at the same moment as the one before. The percentage follows it, cut from 75.9 to
        // 75, but the figures stay at one half because less than a second has passed.
        page.OnUpdateProgress(new UpdateMsg(UpdateMsgType.Update, 0.759f));
        Assert.Equal(("75%", figures), (page.tipsprogress.Value, page.downprogress.Value));
    }

    /// <summary>
    /// No time has passed and nothing has arrived, so the rate must come out as 0 and not as a
    /// division by zero. 102 bytes are 0.0996 KB, shown as 0.1: sizes are rounded, while the rate
    /// is cut.
    /// </summary>
    [Theory]
    [InlineData(10_485_760, "0.0 of 10.0 MB (0 KB/s)")]
    [InlineData(102, "0.0 of 0.1 KB (0 KB/s)")]
    public void A_download_shows_its_share_and_size_before_its_first_file_arrives(long size, string figures)
    {
        using var game = AtDebugLogin();
        var page = game.LoginPage;
        page.OnUpdateSubmit(new UpdateSubmitInfo(true, false, size, null));
        page.OnUpdate(new UpdateMsg(UpdateMsgType.Update));
        Assert.Equal(("0%", figures), (page.tipsprogress.Value, page.downprogress.Value));
    }

    /// <summary>
    /// A stored number picks the row with that key. 2 and -1 have no row in this table, so the
    /// choice falls back to row "0".
    /// </summary>
    [Theory]
    [InlineData(1, "1", "Beta")]
    [InlineData(2, "0", "Live")]
    [InlineData(-1, "0", "Live")]
    public void The_stored_server_is_chosen_if_the_table_has_it(int stored, string key, string caption)
    {
        const string table = """
            {"0": {"Name": "Live", "LoginUrl": "http://127.0.0.1:9"}, "1": {"Name": "Beta", "LoginUrl": "https://a"}}
            """;
        using var game = new TestGame(TestPackage.Sample, new LaunchOptions { Debug = true, ServerTable = table },
            prepare: _ => Preferences.StoreInt("ServerId", stored));
        game.Step(3);
        Assert.Equal((key, caption), (AppConstLua.Server, game.LoginPage.drop.Caption!.Value));

        // Choosing in the list changes the server in use and stores the choice at once, without a
        // further step.
        game.LoginPage.drop.Value = 1;
        Assert.Equal(("1", 1), (AppConstLua.Server, Preferences.Int("ServerId", 0)));
    }

    /// <summary>
    /// Row "0" is needed in both kinds of build. Without it the fault is logged once, and the
    /// dialog's button quits the game because there is nothing to retry.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_server_table_without_the_row_to_log_in_with_tells_the_player_and_ends(bool debug)
    {
        const string table = """{"1": {"Name": "Beta", "LoginUrl": "https://a"}}""";
        using var game = new TestGame(TestPackage.Sample, new LaunchOptions { Debug = debug, ServerTable = table });
        Assert.Contains("has no row \"0\"", Assert.Single(game.TakeFaults()));
        var page = game.LoginPage;
        game.Step(6);
        Assert.Equal("The list of servers is damaged. Please install the game again.", page.content.Value);

        game.Click(page.btnConfirm);
        Assert.True(GameLoop.QuitRequested);
    }

    /// <summary>
    /// Starts the sample as a debug build and steps until the login page can be used. The options
    /// are copied with two changes, so what SampleAtLogin has set, such as the service addresses,
    /// stays in force.
    /// </summary>
    private static TestGame AtDebugLogin(bool sdk = true)
    {
        var game = TestGame.SampleAtLogin(
            prepare: _ => LaunchOptions.Current = LaunchOptions.Current with { Debug = true, AccessSdk = sdk });
        game.Step(6);
        return game;
    }
}
