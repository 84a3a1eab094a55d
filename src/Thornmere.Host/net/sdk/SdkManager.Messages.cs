namespace Thornmere.Host.Net;

public sealed partial class SdkManager
{
    private const string GameScript = "XGame";
    private const string Paid = "0";

    /// <summary>From the SDK: it is ready for this channel, or has failed when there is none.</summary>
    public void InitComplete(string? channelId)
    {
        if (string.IsNullOrEmpty(channelId))
        {
            EventManager.Notify(EventType.ConectError, (int)LoginErrorCode.SdkInitFailed);
            return;
        }

        InitCompleted = true;
        AppConstLua.ChannelId_Qv = channelId;
        NetworkManager.Current?.PostLaunch(LaunchStep.SdkInitialised);
        Log.Error($"InitComplete:{channelId}");
        OnLogin();
    }

    /// <summary>From the SDK: the player's token, or none when the login failed.</summary>
    public void OnLoginBack(string? token)
    {
        Log.Error("OnLoginBack");
        if (string.IsNullOrEmpty(token))
        {
            EventManager.Notify(EventType.ConectError, (int)LoginErrorCode.SdkLoginFailed);
            return;
        }

        NetworkManager.Current?.PostLaunch(LaunchStep.SdkTokenReceived);
        if (AppConstLua.Debug)
            data = token;
        else
            NetworkManager.Current?.Login(token, "");
    }

    /// <summary>From the SDK: "0" for a payment that was made, else what went wrong.</summary>
    public void OnPayBack(string? msg)
    {
        if (msg != Paid)
            Log.Error($"PayError:{msg}");

        UtilLua.CallMethod(GameScript, "PayCompleted", msg == Paid);
    }

    /// <summary>From the SDK: the player has logged out.</summary>
    public void LogoutBack(string? param)
    {
        isSetUid = false;
        GameSceneManager.Instance.SetScene(SceneName.Login, FinishLogout);
    }

    /// <summary>From the SDK: the back key was pressed.</summary>
    public void OnBack(string? msg)
    {
        Log.Error("OnBackOnBackOnBackOnBack");

        // At the first login screen there are no scripts yet to ask.
        if (LuaManager.Current?.lua is { IsClosed: false } lua && lua.Globals[GameScript] is not null)
            UtilLua.CallMethod(GameScript, "Quit");
    }

    private void FinishLogout()
    {
        UtilLua.CallMethod(GameScript, "Logout");
        if (!ActiveDisconnect)
            return;

        ActiveDisconnect = false;
        OnLogin();
    }

    private void Receive(string message, string text)
    {
        switch (message)
        {
            case nameof(InitComplete): InitComplete(text); break;
            case nameof(OnLoginBack): OnLoginBack(text); break;
            case nameof(OnPayBack): OnPayBack(text); break;
            case nameof(LogoutBack): LogoutBack(text); break;
            case nameof(OnBack): OnBack(text); break;
            default: Log.Error($"The SDK sent the unknown message '{message}'."); break;
        }
    }
}
