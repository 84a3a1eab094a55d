namespace Thornmere.Host.Core;

/// <summary>The first component of the first scene: it applies the launch settings and starts the rest.</summary>
public sealed partial class Launch : Component
{
    private const int UsualDelay = 150;

    /// <summary>The latency that the frame-rate overlay shows, in milliseconds.</summary>
    public static int Delay = UsualDelay;

    public RunType runType;
    public bool recordBattle;
    public bool debugSkillRange;
    public string currVersion = "1.0.0";
    public string preVersion = "p1.0.0";
    public bool debug = true;
    public bool accessSdk = true;

    /// <summary>The row of the server table that a launch chooses unless told otherwise.</summary>
    public const string FirstServer = "0";

    /// <summary>Which entry of the server table to use.</summary>
    public string Server = FirstServer;

    static Launch() => ProcessState.OnReset(() => (Instance, Delay) = (null!, UsualDelay));

    public static Launch Instance { get; private set; } = null!;

    /// <summary>The script functions, as "Module.Function", that are called when the application ends.</summary>
    public List<string> QuitCallBack { get; set; } = [];

    /// <summary>The script functions that are called with true on a pause and with false on resuming.</summary>
    public List<string> PauseCallBack { get; set; } = [];

    /// <summary>Registers a script function for pause and resume.</summary>
    public void AddListenerApplicationPause(string listener) => PauseCallBack.Add(listener);

    /// <summary>Registers a script function for the end of the application.</summary>
    public void AddListenerApplicationQuit(string listener) => QuitCallBack.Add(listener);

    protected override void OnCreate()
    {
        Screen.KeepAwake = true;
        Frame.TargetRate = UtilLua.GameFrameRate;
        Object.KeepAcrossScenes();
        Instance = this;
        ApplySettings(LaunchOptions.Current);
        GatherDeviceFacts(Platform.Current.Device);
        LoadServerConfig();
        GameSceneManager.Instance.SetScene(SceneName.Launch);
    }

    protected override void OnStart()
    {
        GameCore.Register();
        GameSceneManager.Instance.SetScene(SceneName.Login);
        Platform.Current.CheckApplicationServices(ReportServices);
    }

    protected override void OnSuspend(bool paused)
    {
        foreach (var path in PauseCallBack.ToArray())
            GameUtil.CallLua(path, paused);

        if (!paused)
            AssetManager.Instance.ClearAsyncTask();
    }

    protected override void OnQuit()
    {
        foreach (var path in QuitCallBack.ToArray())
            GameUtil.CallLua(path);
    }

    private void ApplySettings(LaunchOptions given)
    {
        AppConstLua.RunType = runType = given.RunType ?? runType;
        AppConstLua.RecordBattle = recordBattle = given.RecordBattle ?? recordBattle;
        AppConstLua.DebugSkillRange = debugSkillRange = given.DebugSkillRange ?? debugSkillRange;
        AppConstLua.CurrVersion = currVersion = given.CurrVersion ?? currVersion;
        AppConstLua.PreVersion = preVersion = given.PreVersion ?? preVersion;
        Log.Enabled = AppConstLua.Debug = debug = given.Debug ?? debug;
        AppConstLua.Server = Server = given.Server ?? Server;
        AppConstLua.AccessSdk = accessSdk = given.AccessSdk ?? accessSdk;
        AppConstLua.WebUrl = given.Build.WebUrl;
        AppConstLua.SecretId = given.Build.SecretId;
        AppConstLua.SecretKey = given.Build.SecretKey;
    }

    private static void GatherDeviceFacts(DeviceFacts device)
    {
        Log.Error($"处理器名称:{device.Processor}");
        Log.Error($"存在的处理器数:{device.ProcessorCount}");
        Log.Error($"处理器频率（MHz）:{device.ProcessorMegahertz}");
        Log.Error($"内存（MB）:{device.MemoryMegabytes}");
        Log.Error($"手机型号:{device.Model}");
        Log.Error($"设备名字:{device.Name}");
        Log.Error($"设备类型:{device.Kind}");
        Log.Error($"操作系统:{device.OperatingSystem}");

        AppConstLua.DeviceId = GameUtil.DeviceUniqueId();
        AppConstLua.DeviceMemory = $"{device.MemoryMegabytes}";
        AppConstLua.DeviceOS = device.OperatingSystem;
        AppConstLua.DeviceModel = device.Model;
    }

    private static void ReportServices(bool available) =>
        Log.Error($"The application services are {(available ? "available" : "not available")}.");
}
