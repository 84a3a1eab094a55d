namespace Thornmere.Host.Net;

/// <summary>One row of the server table: where to log in and where to send reports.</summary>
public sealed class ServerInfo
{
    public int Id = 1;
    public string Name = "";

    /// <summary>The base address of <see cref="LoginApi"/> and <see cref="ServerListApi"/>.</summary>
    public string LoginUrl = "";

    public string LoginApi = "";
    public string ServerListApi = "";

    /// <summary>The base address of the launch, feedback and notice paths.</summary>
    public string SysUrl = "";

    public string LaunchApi = "";
    public string FeedbackApi = "";
    public string NoticeApi = "";
    public string PlatformAndroid = "";
    public string PlatformIos = "";
    public string ChannelId = "";

    /// <summary>The feedback page that the login screen opens.</summary>
    public string FBUrl = "";
}
