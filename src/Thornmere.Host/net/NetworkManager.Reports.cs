namespace Thornmere.Host.Net;

public sealed partial class NetworkManager
{
    private LuaFunction? noticeFunc;

    /// <summary>Asks for the notice; the function is given the reply's text once.</summary>
    public void GetNotice(LuaFunction? func)
    {
        noticeFunc = func;
        PostSigned(GetUrl(ApiType.GetNotice), AccountFields(), GameUtil.GetTime(), ApiType.GetNotice);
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
        PostSigned(GetUrl(ApiType.Feedback), body, GameUtil.GetTime(), ApiType.Feedback);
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
            PostSigned(GetUrl(ApiType.Launch), LaunchFields(steps, name, timestamp), timestamp, ApiType.None);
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

    private void PostSigned(string url, RequestBody body, long timestamp, ApiType type) =>
        PostDataAsyn(url, body.ToJson(), body.BuildHeaderParameter(timestamp), type);
}
