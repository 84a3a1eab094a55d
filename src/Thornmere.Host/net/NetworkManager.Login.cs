using System.Collections;

namespace Thornmere.Host.Net;

public sealed partial class NetworkManager
{
    private const int LongestQuote = 300;

    /// <summary>The SDK token or device id of the last login.</summary>
    public string uid = "";

    /// <summary>The platform id that the login reply gave.</summary>
    public int Platformid;

    /// <summary>The login reply's status; see <see cref="LoginStatus"/>.</summary>
    public int State;

    /// <summary>The login reply's notice.</summary>
    public string Notice = "";

    /// <summary>The title of that notice.</summary>
    public string NoticeTitle = "";

    private Action<string>? getTokenCallback;
    private LuaFunction? serverListFunc;

    /// <summary>The chosen row of the server table; none when the table has no such key.</summary>
    internal static ServerInfo? ChosenServer => Launch.Instance?.serverDic.GetValueOrDefault(AppConstLua.Server);

    private static string key => LaunchOptions.Current.Build.SigningSalt;

    /// <summary>Sets who is given the text of each login reply.</summary>
    public void AddGetTokenEvent(Action<string>? callback) => getTokenCallback = callback;

    /// <summary>Asks the login service for a token.</summary>
    /// <param name="data">The SDK's token, or the device id.</param>
    /// <param name="serverId">Empty to let the service choose.</param>
    public void Login(string data, string? serverId)
    {
        PostLaunch(LaunchStep.LoginSent);
        Log.Error($"NetWork GetToken:{LogTime()}");
        uid = data;
        if (ChosenServer is null)
        {
            Log.Error($"The server table has no row \"{AppConstLua.Server}\"; choose another with --server.");
            ReportLoginFailure();
            return;
        }

        var (pfId, clientId) = ($"{GetRunPlatform()}", GetSdkClient());
        var server = $"[{(string.IsNullOrEmpty(serverId) ? "0" : serverId)}]";
        Post(ApiType.Login, new RequestBody
        {
            ["ver"] = UtilLua.CurrVersion,
            ["pfId"] = pfId,
            ["clientId"] = clientId,
            ["params"] = server,
            ["data"] = data,
            ["deviceId"] = GameUtil.DeviceUniqueId(),
            ["channelId"] = AppConstLua.ChannelId_Qv,
            ["sign"] = UtilLua.md5($"{pfId}{clientId}{server}{data}{key}"),
        });
    }

    /// <summary>Leaves the game server, goes back to the login scene and logs in to the given server.</summary>
    public void ReLogin(string? serverId)
    {
        ActiveDisconnect = true;
        socket.Close();
        GameSceneManager.Instance.SetScene(SceneName.Login, () => LoginAgain(serverId));
    }

    /// <summary>A routine that logs in again once the frame has ended.</summary>
    public IEnumerator ReConnect(string? serverId)
    {
        yield return Wait.EndOfFrame;
        LoginAgain(serverId);
    }

    /// <summary>Asks for the server list; the function is given the reply's text once.</summary>
    public void GetServerList(LuaFunction? func)
    {
        serverListFunc = func;
        var time = GameUtil.GetTime();
        Post(ApiType.GetServerList, new RequestBody
        {
            ["userName"] = AppConstLua.AccountId,
            ["time"] = $"{time}",
            ["sign"] = UtilLua.md5($"{AppConstLua.AccountId}{time}{key}"),
            ["platformid"] = Platformid,
            ["channelId"] = AppConstLua.ChannelId_Qv,
            ["deviceId"] = GameUtil.DeviceUniqueId(),
            ["ver"] = UtilLua.CurrVersion,
        });
    }

    /// <summary>The platform id to log in with; 0 without the SDK.</summary>
    public int GetRunPlatform()
    {
        // A desktop's activity stands in for Android's.
        if (AppConstLua.AccessSdk && int.TryParse(ChosenServer?.PlatformAndroid, out var platform))
            return platform;

        Log.Error("pid:0");
        return 0;
    }

    /// <summary>The client id to log in with; "0" without the SDK.</summary>
    public string GetSdkClient() => AppConstLua.AccessSdk ? ChosenServer?.ChannelId ?? "" : "0";

    /// <summary>A service's text, fit to be shown on a line: no secrets, no control characters, not long.</summary>
    internal string Quote(string? text)
    {
        var line = new string([.. MaskOfSecrets().Apply(text ?? "").Select(c => char.IsControl(c) ? ' ' : c)]);
        if (line.Length <= LongestQuote)
            return line;

        var cut = char.IsHighSurrogate(line[LongestQuote - 1]) ? LongestQuote - 1 : LongestQuote;
        return $"{line[..cut]}…";
    }

    private static void ReportLoginFailure() =>
        EventManager.Notify(EventType.ConectError, (int)LoginErrorCode.LoginFailed);

    private void LoginAgain(string? serverId)
    {
        ActiveDisconnect = false;
        Login(uid, serverId);
    }
}
