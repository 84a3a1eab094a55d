namespace Thornmere.Host.Net;

/// <summary>The login page. It starts the SDK, and shows how the launch is going until the scripts take over.</summary>
public sealed partial class TestLogin : Component
{
    private const string ServerKey = "ServerId";

    private static readonly Vector3 OutOfView = new(5000, 0, 0);

    /// <summary>Pages may carry these two; nothing uses them.</summary>
    public InputField? input;

    /// <inheritdoc cref="input"/>
    public Button? btn;

    /// <summary>The login button.</summary>
    public Button bgBtn = null!;

    /// <summary>The server list of debug builds.</summary>
    public Dropdown drop = null!;

    private static bool LogsInByItself => AppConstLua.AccessSdk && !AppConstLua.Debug;

    private (EventType Type, Action<object?> Handler)[] Handlers => field ??=
    [
        (EventType.UPDATE_STATE, message => OnUpdate((UpdateMsg)message!)),
        (EventType.UPDATE_OVER, _ => OnUpdateOver()),
        (EventType.UPDATE_SUBMIT, info => OnUpdateSubmit((UpdateSubmitInfo)info!)),
        (EventType.UPDATE_PROGRESS, message => OnUpdateProgress((UpdateMsg)message!)),
        (EventType.INIT_LUA, _ => OnInitLua()),
        (EventType.ConectError, code => ConectError((int)code!)),
    ];

    /// <summary>Does nothing: the page stays as it is until the scripts have started.</summary>
    public void OnUpdateOver() { }

    public void OnInitLua() => Node.LocalPosition = OutOfView;

    protected override void OnEnable() => tipsPage.Active = false;

    protected override void OnStart()
    {
        Node.Reset();
        foreach (var (type, handler) in Handlers)
            EventManager.Regist(type, handler);

        drop.Object.Active = AppConstLua.Debug;
        if (AppConstLua.Debug)
            ListServers();

        AppConstLua.FBUrl = NetworkManager.ChosenServer?.FBUrl ?? "";
        btnFb.Clicked.Add(() => OutsideAddress.Open(AppConstLua.FBUrl));

        // Without a row there is nowhere to log in, and trying again would meet the same table.
        if (NetworkManager.ChosenServer is null)
            Tell(LoadingText.ServersDamaged, GameLoop.Quit);

        SdkManager.Instance.InitSdk();
        bgBtn.Object.Active = !LogsInByItself;
        bgBtn.Clicked.Add(OnLoginPressed);
    }

    protected override void OnDestroy()
    {
        foreach (var (type, handler) in Handlers)
            EventManager.UnRegist(type, handler);
    }

    // Where the login runs by itself there is no button, so a retry has to be the only way out of a failure: it sends
    // the SDK's token once more, or asks the SDK for one when none has come.
    private static void LogIn()
    {
        if (!AppConstLua.AccessSdk)
            NetworkManager.Current?.Login(GameUtil.DeviceUniqueId(), "");
        else if (!LogsInByItself)
            SdkManager.Instance.OnLoginWith();
        else if (NetworkManager.Current is { uid: not "" } network)
            network.Login(network.uid, "");
        else
            SdkManager.Instance.OnLogin();
    }

    private void ListServers()
    {
        drop.Options = [.. Launch.Instance.serverDic.Values.Select(server => server.Name)];
        var stored = Preferences.Int(ServerKey, 0);
        var position = stored >= 0 && stored < drop.Options.Count ? stored : 0;
        drop.SetQuietly(position);
        AppConstLua.Server = $"{position}";
        drop.Changed.Add(chosen =>
        {
            AppConstLua.Server = $"{chosen}";
            Preferences.StoreInt(ServerKey, chosen);
        });
    }

    private void OnLoginPressed()
    {
        if (AppConstLua.AccessSdk && SdkManager.Instance.data == "")
        {
            Log.Error("sdk初始化未完成或登录未完成");
            return;
        }

        LogIn();
        bgBtn.Object.Active = false;
    }
}
