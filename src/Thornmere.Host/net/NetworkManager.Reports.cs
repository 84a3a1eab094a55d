namespace Thornmere.Host.Net;

public sealed partial class NetworkManager
{
    // The service signs exactly these fields of each request, in ordinal order.
    private readonly string[] launchParameter =
    [
        "account", "channel_id", "check_id", "check_name", "device_brand", "device_id", "device_os", "device_type",
        "func", "game_version", "platform_id", "resource_version", "role_id", "role_name", "sdk_version", "server_id",
        "timestamp",
    ];

    private readonly string[] noticeParameter = ["account", "channel_id", "device_id", "platform_id"];

    private readonly string[] reportParameter =
        ["account", "channel_id", "content", "device_id", "platform_id", "role_id", "role_name", "server_id", "type"];

    private LuaFunction? noticeFunc;

    /// <summary>Asks for the notice; the function is given the reply's text once.</summary>
    public void GetNotice(LuaFunction? func)
    {
        noticeFunc = func;
        PostSigned(GetUrl(ApiType.GetNotice), AccountFields(), noticeParameter, GameUtil.GetTime(), ApiType.GetNotice);
    }

    /// <summary>Sends the player's feedback. The reply is not read, so the function is never called.</summary>
    public void Report(string content, int type, LuaFunction? func = null)
    {
        var body = new RequestBody(AccountFields())
        {
            ["server_id"] = AppConstLua.ServerId,
            ["role_id"] = AppConstLua.UserId,
            ["role_name"] = AppConstLua.UserName,
            ["type"] = type,
            ["content"] = content,
        };
        PostSigned(GetUrl(ApiType.Feedback), body, reportParameter, GameUtil.GetTime(), ApiType.Feedback);
    }

    /// <summary>Reports that the launch has reached one of the host's own steps.</summary>
    [ScriptHidden]
    public void PostLaunch(LaunchStep step) => PostLaunch((int)step);

    /// <summary>Reports that the launch has reached a step; without a name, the step's launch text is sent.</summary>
    public void PostLaunch(int steps, string? name = null)
    {
        try
        {
            var timestamp = GameUtil.GetTime();
            var body = LaunchFields(steps, name, timestamp);
            PostSigned(GetUrl(ApiType.Launch), body, launchParameter, timestamp, ApiType.None);
        }
        catch (Exception)
        {
            // A report is never worth holding up the launch that it describes.
        }
    }

    private RequestBody AccountFields() => new()
    {
        ["platform_id"] = Platformid,
        ["channel_id"] = AppConstLua.ChannelId_Qv,
        ["device_id"] = AppConstLua.DeviceId,
        ["account"] = AppConstLua.AccountId,
    };

    private RequestBody LaunchFields(int step, string? name, long timestamp) => new()
    {
        ["func"] = "clientCheck",
        ["timestamp"] = timestamp,
        ["check_id"] = step,
        ["check_name"] = string.IsNullOrEmpty(name) ? LanguageManager.Instance.GetLaunchText(step) : name,
        ["device_id"] = AppConstLua.DeviceId,
        ["device_brand"] = AppConstLua.DeviceModel,
        ["device_type"] = AppConstLua.DeviceOS,
        ["device_os"] = AppConstLua.DeviceOS,
        ["game_version"] = UtilLua.CurrVersion,
        ["resource_version"] = UtilLua.CurrVersion,
        ["sdk_version"] = AppConstLua.SdkVersion,
        ["platform_id"] = Platformid,
        ["channel_id"] = AppConstLua.ChannelId_Qv,
        ["server_id"] = AppConstLua.ServerId,
        ["account"] = AppConstLua.AccountId,
        ["role_id"] = AppConstLua.UserId,
        ["role_name"] = AppConstLua.UserName,
    };

    private void SortKeyLists()
    {
        foreach (var keys in (string[][])[launchParameter, noticeParameter, reportParameter])
            Array.Sort(keys, StringComparer.Ordinal);
    }

    private void PostSigned(string url, RequestBody body, string[] keys, long timestamp, ApiType type) =>
        PostDataAsyn(url, body.ToJson(), body.BuildHeaderParameter(keys, timestamp), type);
}
