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

    /// <summary>Shows the dialog unless another message has it. A cancel callback brings a cancel button.</summary>
    public void InitPage(string msg, string confiremText, CallBack? confirmCallback, CallBack? cancelCallback = null)
    {
        if (tipsPage.Active)
            return;

        if (!isInitPage)
        {
            isInitPage = true;
            title.Value = LoadingText.Of(LoadingText.DialogTitle);
            hava.Value = LoadingText.Of(LoadingText.HavingTrouble);
            cancel.Value = LoadingText.Of(LoadingText.Cancel);
        }

        (confirm.Value, content.Value, fb.Value) = (confiremText, msg, LoadingText.Of(LoadingText.Feedback));
        Log.Info(msg);
        tipsPage.Active = confirm.Object.Active = true;
        btnCancel.Object.Active = cancelCallback is not null;
        CloseWith(btnConfirm, confirmCallback);
        CloseWith(btnCancel, cancelCallback);
    }

    /// <summary>Tells the player why the login failed, and offers the step that failed again.</summary>
    public void ConectError(int code)
    {
        if (tipsPage.Active)
            return;

        (string Message, CallBack Retry) offer = (LoginErrorCode)code switch
        {
            LoginErrorCode.LoginRefused => (LoadingText.LoginRefused, LogIn),
            LoginErrorCode.SdkInitFailed => (LoadingText.SdkFailed, SdkManager.Instance.InitSdk),
            LoginErrorCode.SdkLoginFailed => (LoadingText.SdkFailed, SdkManager.Instance.OnLogin),
            _ => (LoadingText.Unreachable, LogIn),
        };
        InitPage(Counted(LoadingText.Of(offer.Message)), LoadingText.Of(LoadingText.Retry), Retrying(offer.Retry));
        confirm.Object.Active = code != (int)LoginErrorCode.LoginRefused;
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

    private void CloseWith(Button button, CallBack? callback)
    {
        button.Clicked.Clear();
        button.Clicked.Add(() =>
        {
            tipsPage.Active = false;
            callback?.Invoke();
        });
    }
}
