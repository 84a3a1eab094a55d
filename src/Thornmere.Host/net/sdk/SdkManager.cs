namespace Thornmere.Host.Net;

/// <summary>The bridge to the platform SDK behind the activity. Without <c>AccessSdk</c> it sends nothing.</summary>
public sealed partial class SdkManager : Component
{
    /// <summary>Whether the SDK is present.</summary>
    public bool IsSdk;

    /// <summary>Set by the scripts when a logout is to be followed by a new login.</summary>
    public bool ActiveDisconnect;

    /// <summary>Whether the SDK has reported that it is ready.</summary>
    public bool InitCompleted;

    /// <summary>The machine, which holds the activity; none while the SDK is switched off.</summary>
    private IPlatform? jc;

    private IActivity? jo;
    private bool isSetUid;

    static SdkManager() => ProcessState.OnReset(() => Instance = null!);

    /// <summary>The bridge of the first scene, which stays for the whole run.</summary>
    public static SdkManager Instance { get; private set; } = null!;

    /// <summary>The SDK's login token, which a debug build keeps for the login button; empty until it comes.</summary>
    public string data { get; private set; } = "";

    /// <summary>The analytics service's token for each event, by the event's name.</summary>
    public Dictionary<string, string> adjustStr => LaunchOptions.Current.Build.AnalyticsTokens;

    /// <summary>Always true: a desktop's activity stands in for Android's.</summary>
    public bool IsAndroid() => true;

    /// <summary>Whether the build uses the SDK.</summary>
    public bool IsAccessSdk() => AppConstLua.AccessSdk;

    /// <summary>Starts the SDK, unless it is ready. It answers with <see cref="InitComplete"/>.</summary>
    public void InitSdk()
    {
        if (!InitCompleted)
            Call("InitSdk");
    }

    /// <summary>Asks the SDK to log the player in. It answers with <see cref="OnLoginBack"/>.</summary>
    public void OnLogin()
    {
        if (!AppConstLua.AccessSdk)
            return;

        Log.Error("OnLogin");
        data = "";
        NetworkManager.Current?.PostLaunch(LaunchStep.SdkLoginAsked);
        Call("Login");
    }

    /// <summary>Logs in to the account service with the kept token.</summary>
    public void OnLoginWith()
    {
        Log.Error("OnLoginWith");
        if (AppConstLua.AccessSdk)
            NetworkManager.Current?.Login(data, "");
    }

    /// <summary>Tells the SDK the account, once for each login.</summary>
    public void SetUid(string uid, string name)
    {
        if (isSetUid || !AppConstLua.AccessSdk)
            return;

        isSetUid = true;
        LogAndCall("SetUid", uid, name);
    }

    /// <summary>Begins a payment. The SDK answers with <see cref="OnPayBack"/>.</summary>
    public void OnPay(string name, string id, int amount, int count, string order) =>
        LogAndCall("PayFixed", name, id, amount, count, order);

    /// <summary>Has the SDK tie a guest account to a lasting one.</summary>
    public void BindAccount(string uid, string name) => LogAndCall("BindAccount", uid, name);

    /// <summary>Has the SDK offer another account.</summary>
    public void ChangeAccount() => LogAndCall("ChangeAccount");

    /// <summary>Logs out of the SDK. It answers with <see cref="LogoutBack"/>.</summary>
    public void Logout() => LogAndCall("Logout");

    /// <summary>Ends the application and starts it afresh.</summary>
    public void RestartApplication() => jo?.Call("RestartApplication");

    /// <summary>The pairs of a text such as "a=1&amp;b=2"; of a repeated key the first counts.</summary>
    public Dictionary<string, string> GetIosParams(string str)
    {
        var pairs = new Dictionary<string, string>();
        foreach (var part in str.Split('&'))
        {
            if (part.Split('=') is [var name, var value] && !pairs.TryAdd(name, value))
                Log.Error($"repeat key:{name}");
        }

        return pairs;
    }

    protected override void OnCreate()
    {
        Instance = this;
        Object.KeepAcrossScenes();
        Platform.Current.Activity.MessageSent += Receive;
        if (!AppConstLua.AccessSdk)
            return;

        jc = Platform.Current;
        jo = jc.Activity;
        AppConstLua.DeviceId_Qv = jo.Call("InitDeviceId");
        AppConstLua.SdkVersion = jo.Call("GetVersion");
        IsSdk = true;
    }

    protected override void OnDestroy() => Platform.Current.Activity.MessageSent -= Receive;

    private void Call(string method, params object[] arguments)
    {
        if (AppConstLua.AccessSdk)
            jo?.Call(method, arguments);
    }

    private void LogAndCall(string method, params object[] arguments)
    {
        if (AppConstLua.AccessSdk)
            Log.Error($"{method}:{string.Join(", ", arguments)}");

        Call(method, arguments);
    }
}
