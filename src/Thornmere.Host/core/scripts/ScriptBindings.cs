/*
 * Fills one binder with the host classes for scripts: the engine's types first, then the Framework
 * list under its module name, then the Globals list without one. LuaManager calls BindAll when it
 * creates an interpreter, before any script has run, so a replaced interpreter is bound from the
 * same lists again.
 */
namespace Thornmere.Host.Core;

/// <summary>The list of host classes that scripts can reach. Nothing that is not listed here can be.</summary>
internal static class ScriptBindings
{
    /// <summary>
    /// Passed for the Framework list only. Scripts that name this module depend on the exact text,
    /// so changing it means changing them too.
    /// </summary>
    private const string FrameworkModule = "Marrowkit";

    /// <summary>
    /// LuaHelper's getters return NetworkManager and SoundManager from this list and
    /// DownloadManager from Globals, so look at those getters before removing one of the three.
    /// </summary>
    private static readonly Type[] Framework =
    [
        typeof(AppConstLua),
        typeof(ByteBuffer),
        typeof(LuaHelper),
        typeof(NetworkManager),
        typeof(SoundManager),
        typeof(UtilLua),
    ];

    /// <summary>
    /// A singleton manager is listed together with its closed base, such as GameSceneManager with
    /// Singleton&lt;GameSceneManager&gt;. GameSceneManager declares no Instance of its own but
    /// inherits it, and the base is a separate type to the binder. Add both entries when exposing
    /// another singleton.
    /// </summary>
    private static readonly Type[] Globals =
    [
        // core
        typeof(Base), typeof(Manager), typeof(Launch), typeof(GameUtil), typeof(LocalSave), typeof(TransformEx),
        typeof(GameSceneManager), typeof(Singleton<GameSceneManager>), typeof(GameScene), typeof(EventParam),
        typeof(XTimer),

        // resources
        typeof(PoolGet), typeof(LoadingSystemManager), typeof(Singleton<LoadingSystemManager>), typeof(DownloadManager),

        // data
        typeof(LanguageManager), typeof(Singleton<LanguageManager>), typeof(LanguageType), typeof(HeroConfig),

        // battle
        typeof(ActorObject), typeof(HeroPlayer), typeof(RoleBaseData), typeof(SkillGroupInfo), typeof(SkillInfo),
        typeof(SkillEffect), typeof(ActivateEffectData), typeof(RoleAttrType), typeof(CampType), typeof(RoleType),
        typeof(ActionType), typeof(RoleStateType), typeof(PassiveTrigType), typeof(BattleType), typeof(ItemData),
        typeof(WearInfo), typeof(BaseItem), typeof(EquipItem), typeof(Equipments), typeof(ExclusiveEquip),
        typeof(BattleManager), typeof(Singleton<BattleManager>), typeof(BattleDataInfo), typeof(BattleState),
        typeof(TeamData), typeof(EventBehaviour<ActivateEffectData>), typeof(PlayerAction),

        // ui
        typeof(XUIManager), typeof(Singleton<XUIManager>), typeof(XUIBaseWindow), typeof(UILuaComponent),
        typeof(C2LuaDelege), typeof(UIGoTable), typeof(UINodeInfo), typeof(UILayer), typeof(UIEvent), typeof(UIHandler),
        typeof(EventTriggerCsListener), typeof(UIRedPoint), typeof(RedLinkItem),

        // widgets
        typeof(BaseScrollList), typeof(NormalScrollList), typeof(MyScrollList), typeof(ScrollItemLoadType),
        typeof(SpriteNumber), typeof(ExtendNumber), typeof(UIProgress), typeof(UITimer), typeof(CaptureText),
        typeof(Card), typeof(CardState), typeof(CardQuality), typeof(Fly), typeof(FlyInfo), typeof(RotateList),
        typeof(ToggleObject),
        typeof(LuaUtil), typeof(TweenUtil), typeof(VideoPlay), typeof(MyInputField), typeof(CharacterCheck),
        typeof(SplitType),

        // battle_view
        typeof(RoleManager), typeof(Singleton<RoleManager>), typeof(Entity), typeof(RoleControl), typeof(FollowTarget),
        typeof(DropManager), typeof(Singleton<DropManager>), typeof(DropControl), typeof(DropItem),
        typeof(ChapterWindow), typeof(UIChapterLine), typeof(UIChapterFriend),
        typeof(ArrayArmyManager), typeof(Singleton<ArrayArmyManager>), typeof(ArrayTeam), typeof(ArrayHeroCore),
        typeof(ArrayCampSolt), typeof(SimulateManager), typeof(Singleton<SimulateManager>),

        // net
        typeof(SdkManager), typeof(MessageQueue), typeof(Protocal), typeof(ApiType), typeof(Reconnection),
        typeof(ReConType), typeof(ServerInfo),
    ];

    public static void BindAll(LuaBinder binder)
    {
        // This also binds Component, the base of host classes in the lists here, such as Launch.
        EngineBindings.BindAll(binder);
        foreach (var type in Framework)
            binder.Bind(type, module: FrameworkModule);
        // No module is passed, so Launch, for example, is bound without the module name that
        // AppConstLua gets. Moving a type between the two lists therefore changes how scripts must
        // refer to it.
        foreach (var type in Globals)
            binder.Bind(type);
    }
}
