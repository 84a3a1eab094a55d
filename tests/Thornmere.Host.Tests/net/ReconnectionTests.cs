/*
 * Follows the reconnection page from a lost game server back to play. Stopping and starting the
 * test services causes the outages, while some tests call ShowConnectPage or fill the message
 * queue directly. The page is read through its named parts: obj_load while it waits, obj_tips with
 * its buttons once the player has to choose. The instance is shared by the whole process, so the
 * helpers look it up afresh on each use.
 */
namespace Thornmere.Host.Tests;

public sealed class ReconnectionTests : IDisposable
{
    private readonly TestGame _game = TestGame.Sample();

    private static NetworkManager Manager => NetworkManager.Current!;

    private static bool IsShowing => Reconnection.instance is { State: true };

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_page_shows_while_the_server_is_away_and_play_resumes_when_it_is_back()
    {
        _game.Services.Game.Stop();
        _game.StepUntil(() => IsShowing);
        Assert.Equal("obj_load", Visible());
        // The loading part gives way to the choice after 10 seconds. Confirming starts a new wait
        // of that length, so 9.5 seconds after the press it is still loading.
        _game.StepSeconds(10.1f);
        Assert.Equal("obj_tips obj_btns", Visible());

        Press("btn_confirm");
        _game.StepSeconds(9.5f);
        Assert.Equal("obj_load", Visible());

        _game.Lua("XGame.login = nil");
        _game.Services.Game.Start();
        _game.StepUntilOnline();
        Assert.Equal((false, ReConType.None), (IsShowing, Reconnection.Type));
    }

    [Fact]
    public void Logging_in_again_while_the_services_are_away_can_be_tried_again_until_they_are_back()
    {
        _game.Services.Game.Stop();
        _game.StepUntil(() => IsShowing);
        _game.StepSeconds(10.1f);
        _game.Services.Account.LoginStatus = 1;
        // Cancel leaves the page and logs in anew through the account service. The sample's own
        // first login counts as 1, so this failed one is the second.
        Press("btn_cancel");
        var dialog = TellsOfFailure(logins: 2);

        _game.Click(dialog.btnConfirm);
        dialog = TellsOfFailure(logins: 3);

        _game.Services.Account.LoginStatus = 0;
        _game.Services.Game.Start();
        _game.Click(dialog.btnConfirm);
        _game.StepUntilOnline();
        Assert.Equal(4, Logins());
    }

    /// <summary>
    /// ShowConnectPage returns null when it refuses a reason. Maintaining outranks both
    /// MessageDelay and ConnectError here, so it replaces the first and keeps out the second.
    /// </summary>
    [Fact]
    public void Only_a_higher_reason_replaces_the_one_shown_and_a_repeated_login_holds_until_the_next()
    {
        Assert.NotNull(Manager.ShowConnectPage(ReConType.MessageDelay));
        Assert.NotNull(Manager.ShowConnectPage(ReConType.Maintaining));
        Assert.Null(Manager.ShowConnectPage(ReConType.ConnectError));
        Assert.Contains("maintained", Part("text_content").Get<Text>()!.Value);
        Assert.Equal("obj_tips btn_go", Visible());

        Manager.ShowConnectPage(ReConType.RepeatLogin);
        Manager.CloseConnectPage();
        // Closing the page does not lift a RepeatLogin: lower reasons stay refused until btn_go
        // has led to a new login.
        Assert.Null(Manager.ShowConnectPage(ReConType.ConnectError));

        Manager.ActiveDisconnect = false;
        Manager.ShowConnectPage(ReConType.RepeatLogin);
        Press("btn_go");
        Assert.False(IsShowing);
        _game.StepUntilOnline();
        Assert.NotNull(Manager.ShowConnectPage(ReConType.ConnectError));
    }

    [Fact]
    public void A_message_that_stays_unwritten_brings_the_page_until_it_is_written()
    {
        var message = WiredGame.Message(7);
        // Goes into the queue without being sent, so nothing will write it. The page comes
        // somewhere between 25 and 135 frames, and comes back after being closed because the
        // message is still there.
        Manager.messageQueue.AddMessage(message);
        _game.Step(25);
        Assert.False(IsShowing);
        _game.Step(110);
        Assert.Equal(ReConType.MessageDelay, Reconnection.Type);

        Manager.CloseConnectPage();
        _game.Step(100);
        Assert.True(IsShowing);

        // Messages are removed by their send time, not by id. Removing the last overdue one closes
        // the page at once, without a step.
        Manager.messageQueue.RemoveMessage(message.sendTime);
        Assert.False(IsShowing);
    }

    private int Logins() => _game.Services.Accepted.Count(request => request.Path == "/account/login");

    /// <summary>
    /// Waits for the given total of login requests and for exactly one login page with its dialog
    /// up. It returns the page found now, since logging in again may have replaced the one the
    /// caller held.
    /// </summary>
    private TestLogin TellsOfFailure(int logins)
    {
        _game.StepUntil(() => Logins() == logins && Scenes.FindAll<TestLogin>() is [{ tipsPage.Active: true }]);
        _game.Step();
        Assert.Contains("cannot be reached", _game.LoginPage.content.Value);
        return _game.LoginPage;
    }

    /// <summary>
    /// Needs the page to be up, and throws if the key is missing or used twice.
    /// </summary>
    private static SceneObject Part(string key) =>
        Reconnection.instance!.Get<UIGoTable>()!.GetUiNodeArray().Single(node => node.KeyName == key).gameObject!;

    /// <summary>
    /// Looks at four parts only and lists them in this fixed order, so the expected texts must keep
    /// to it.
    /// </summary>
    private static string Visible() =>
        string.Join(' ', new[] { "obj_load", "obj_tips", "obj_btns", "btn_go" }.Where(key => Part(key).ActiveInScene));

    private void Press(string key)
    {
        _game.Step();
        _game.Click(Part(key).Get<Button>()!);
    }
}
