namespace Thornmere.Host.Resources;

/// <summary>
/// Leads from a login to running scripts: it extracts the archives on the first start, brings the data folder up to
/// date, and has the scripts run from the new files, even if they were running already.
/// </summary>
public sealed partial class GameManager : Downloader
{
    static GameManager() => ProcessState.OnReset(() => initialize = false);

    /// <summary>Whether the scripts have been started in this process.</summary>
    public static bool initialize { get; private set; }

    /// <summary>Starts the scripts, or has them begin again after a further login.</summary>
    public void OnInitialize()
    {
        // Without its scripts or its tables the game would open on an empty or a broken screen, so the player hears why.
        if (DamagedFiles.FirstVitalDamaged() is { } damaged)
        {
            DamagedFiles.CannotGoOn(damaged);
            return;
        }

        if (!LuaManager.isStart)
            LuaManager.InitStart();

        LuaManager.DoFile("Logic/Network");
        NetManager.OnInit();
        LuaManager.DoFile("Game/XGame");
        initialize = true;
        EventManager.Notify(EventType.UPDATE_OVER);
        OnLuaReadyedOK();
    }

    /// <inheritdoc cref="OnInitialize"/>
    public void OnResourceInited() => OnInitialize();

    public void OnLuaReadyedOK() => ObserverManager.SendNotification(NotificationConstant.GAME_LUASTARTED);

    /// <summary>Lets go of everything that was loaded from the files before an update.</summary>
    public void ClearAssetBundle()
    {
        ConfigMap.Instance.Dispose();
        GamePoolManager.Instance.Dispose();
        if (LuaManager.isStart)
        {
            LuaManager.Close();
            facade.RemoveManager(ManagerName.Lua);
            facade.AddManager<LuaManager>(ManagerName.Lua);
        }

        AssetManager.Instance.Dispose();
    }

    public void OnUpdateFailed(string? file = null) => Announce(UpdateMsgType.Failed);

    protected override void OnStart() => NetManager.AddGetTokenEvent(OnGetToken);

    protected override void OnDestroy()
    {
        _extraction.Wait();
        if (LuaManager.Current is { } scripts)
        {
            NetworkManager.Current?.Unload();
            scripts.Close();
        }

        Log.Info("~GameManager was destroyed");
    }

    private static void ShowProgress(UpdateMsgType state, float progress) =>
        EventManager.Notify(EventType.UPDATE_PROGRESS, new UpdateMsg(state, progress));
}
