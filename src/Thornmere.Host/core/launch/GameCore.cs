/*
 * Registers the handler for GAME_LUASTARTED and then starts the facade; the rest happens each time
 * that notification arrives. The handler switches the interface root, and a missing root ends the
 * sequence there. Otherwise it registers or restarts the managers, begins loading the main scene,
 * and tells first the scripts and then the INIT_LUA listeners that initialisation is done.
 */
namespace Thornmere.Host.Core;

/// <summary>Starts the facade and, each time the scripts have started, the game itself.</summary>
public sealed class GameCore : Singleton<GameCore>
{
    private const string InterfaceRoot = "uiroot_main";

    private bool isStart;

    public override void Initialise()
    {
        base.Initialise();
        AssetBundleCore.Register(AppConstLua.CompileType, AppConstLua.ResType);
        // Registered before StartUp so that a notification raised during the start already finds
        // its handler.
        ObserverManager.RegisterNotification(NotificationConstant.GAME_LUASTARTED, On_LuaStarted);
        AppFacade.Instance.StartUp();
    }

    private void On_LuaStarted(EventParam? param)
    {
        XUIManager.Instance.ChangeUIRoot(InterfaceRoot);
        if (!XUIManager.Instance.HasRoot)
        {
            DamagedFiles.CannotGoOn(InterfaceRoot);
            return;
        }

        UtilLua.RequireNew("EventDispatcherHelper");
        GameStart();
        UtilLua.CallMethod("XGame", "OnInitOK", AppConstLua.Debug);
        EventManager.Notify(EventType.INIT_LUA);
    }

    private void GameStart()
    {
        // On the first pass GameManagerMain runs its own Start in the frame after it is
        // registered. Later passes find it in place, so Start is called directly to read the
        // tables again.
        if (isStart)
            GameManagerMain.Instance.Start();
        else
            RegisterGameManagers();

        Scenes.LoadAsync(BuildScene.Main);
        BattleServer.Register();
        isStart = true;
    }

    private static void RegisterGameManagers()
    {
        GameManagerMain.Register();
        BattleManager.Register();
        ConfigMap.Register();
        GameSceneManager.Register();
        GamePoolManager.Register();
        LoadingSystemManager.Register();
        XUIManager.Register();
        ArrayArmyManager.Register();
        SimulateManager.Register();
    }
}
