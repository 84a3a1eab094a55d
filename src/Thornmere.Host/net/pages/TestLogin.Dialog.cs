namespace Thornmere.Host.Net;

public sealed partial class TestLogin
{
    /// <summary>The dialog.</summary>
    public SceneObject tipsPage = null!;

    public Text title = null!;
    public Text content = null!;

    /// <summary>The words that lead to the feedback button.</summary>
    public Text hava = null!;

    public Text cancel = null!;
    public Text confirm = null!;
    public Text fb = null!;
    public Button btnConfirm = null!;
    public Button btnCancel = null!;
    public Button btnFb = null!;

    private bool isInitPage;

    /// <summary>The messages that came while the dialog was showing another, oldest first.</summary>
    private readonly Queue<Message> _waiting = new();

    private Message? _shown;

    /// <summary>
    /// Shows the dialog, or has the message wait until the one that has it is closed; a message that is showing or
    /// waiting already is not added again. A cancel callback brings a cancel button.
    /// </summary>
    public void InitPage(string msg, string confiremText, CallBack? confirmCallback, CallBack? cancelCallback = null) =>
        Offer(new Message(msg, confiremText, confirmCallback, cancelCallback));

    /// <summary>Tells the player why the login failed, and offers the step that failed again.</summary>
    public void ConectError(int code)
    {
        (string Message, CallBack Retry) offer = (LoginErrorCode)code switch
        {
            LoginErrorCode.LoginRefused => (LoadingText.LoginRefused, LogIn),
            LoginErrorCode.SdkInitFailed => (LoadingText.SdkFailed, SdkManager.Instance.InitSdk),
            LoginErrorCode.SdkLoginFailed => (LoadingText.SdkFailed, SdkManager.Instance.OnLogin),
            _ => (LoadingText.Unreachable, LogIn),
        };
        var message = Counted(LoadingText.Of(offer.Message));
        Offer(new Message(message, LoadingText.Of(LoadingText.Retry), Retrying(offer.Retry), null)
        {
            ShowsConfirmLabel = code != (int)LoginErrorCode.LoginRefused,
        });
    }

    /// <summary>Starts a resource update at once. Anything else that the check found ends the application.</summary>
    public void OnUpdateSubmit(UpdateSubmitInfo info)
    {
        if (!info.state)
        {
            Tell(LoadingText.Unreachable, GameLoop.Quit);
            return;
        }

        allSize = info.size;
        if (info.upVersion)
            Tell(LoadingText.NewApplication, info.callback + GameLoop.Quit, GameLoop.Quit);
        else
            info.callback?.Invoke();
    }

    private void Tell(string messageId, CallBack? confirmed = null, CallBack? cancelled = null) =>
        InitPage(LoadingText.Of(messageId), LoadingText.Of(LoadingText.Confirm), confirmed, cancelled);

    // A message is dropped only as a repeat: one that is lost could be the only way on, such as a retry of the login.
    private void Offer(Message message)
    {
        if (!tipsPage.Active)
            Show(message);
        else if (_shown?.Text != message.Text && _waiting.All(waiting => waiting.Text != message.Text))
            _waiting.Enqueue(message);
    }

    private void Show(Message message)
    {
        if (!isInitPage)
        {
            isInitPage = true;
            title.Value = LoadingText.Of(LoadingText.DialogTitle);
            hava.Value = LoadingText.Of(LoadingText.HavingTrouble);
            cancel.Value = LoadingText.Of(LoadingText.Cancel);
        }

        _shown = message;
        (confirm.Value, content.Value, fb.Value) = (message.ConfirmText, message.Text, LoadingText.Of(LoadingText.Feedback));
        Log.Info(message.Text);
        tipsPage.Active = true;
        confirm.Object.Active = message.ShowsConfirmLabel;
        btnCancel.Object.Active = message.Cancelled is not null;
        CloseWith(btnConfirm, message.Confirmed);
        CloseWith(btnCancel, message.Cancelled);
    }

    private void CloseWith(Button button, CallBack? callback)
    {
        button.Clicked.Clear();
        button.Clicked.Add(() =>
        {
            (tipsPage.Active, _shown) = (false, null);
            callback?.Invoke();
            if (!tipsPage.Active && _waiting.TryDequeue(out var next))
                Show(next);
        });
    }

    /// <summary>One message of the dialog, with what its buttons do.</summary>
    private sealed record Message(string Text, string ConfirmText, CallBack? Confirmed, CallBack? Cancelled)
    {
        public bool ShowsConfirmLabel { get; init; } = true;
    }
}
