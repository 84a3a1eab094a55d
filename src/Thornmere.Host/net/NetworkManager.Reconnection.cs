namespace Thornmere.Host.Net;

public sealed partial class NetworkManager
{
    /// <summary>Free for the scripts' use.</summary>
    public Reconnection? ReconnectionUi;

    /// <summary>Opens the reconnection page, or raises its reason. Gives nothing when that changed nothing.</summary>
    public Reconnection? ShowConnectPage(ReConType type)
    {
        if (ActiveDisconnect)
            return null;

        ActiveDisconnect = type == ReConType.RepeatLogin;
        if (Reconnection.instance is not { State: true } page)
        {
            Reconnection.Type = type;
            return XUIManager.Instance.ShowTips(Reconnection.PageName) as Reconnection;
        }

        if (type <= Reconnection.Type)
            return null;

        Reconnection.Type = type;
        page.RefreshUI();
        return page;
    }

    /// <summary>Closes the reconnection page, if it is showing.</summary>
    public void CloseConnectPage() => Reconnection.instance?.Dismiss();
}
