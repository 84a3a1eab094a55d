namespace Thornmere.Host.Net;

// In the role reports a negative time stands for now, and an empty server name for the server's usual one.
public sealed partial class SdkManager
{
    private const string UnnamedServerText = "1000018";

    /// <summary>Reports that a role has entered the game. The VIP level is not sent.</summary>
    public void InitRole(string uid, string name, int lv, int serverId, string? serverName, long time, int vipLv) =>
        LogAndCall("InitRole", uid, name, $"{lv}", $"{serverId}", NameOf(serverId, serverName), Stamp(time));

    /// <summary>Reports a new role.</summary>
    public void CreateRole(string uid, string name, int serverId, string? serverName, long time) =>
        LogAndCall("CreateRole", uid, name, $"{serverId}", NameOf(serverId, serverName), Stamp(time));

    /// <summary>Reports a role's new level.</summary>
    public void UpgradeRole(string uid, string name, int serverId, string? serverName, long time, int lv) =>
        LogAndCall("UpgradeRole", uid, name, $"{serverId}", NameOf(serverId, serverName), Stamp(time), $"{lv}");

    /// <summary>Has the SDK report an operation; it takes none of the details.</summary>
    public void ReportOptData(string uid, string name, int lv, int type) => Call("ReportOptData");

    /// <summary>Reports an analytics event.</summary>
    public void ReportAdjustOptData(int state, string key, string value) =>
        Call("ReportAdjustOptData", state, key, value);

    private static string NameOf(int serverId, string? serverName) =>
        string.IsNullOrEmpty(serverName)
            ? string.Format(LanguageManager.Instance.GetLoadingText(UnnamedServerText), serverId)
            : serverName;

    private static string Stamp(long time) =>
        $"{(time < 0 ? (long)(TimeBase.Now.DateTime - TimeBase.ServerEpoch).TotalSeconds : time)}";
}
