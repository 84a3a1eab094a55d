/*
 * Runs Lua expressions inside a game and checks which names scripts can and can't reach. The word
 * lists are split at whitespace, and each entry goes through one local probe that tells a
 * reachable value from an error or nil. The same game then runs three guarded calls that pin down
 * which argument a LuaUtil function accepts.
 */
namespace Thornmere.Host.Tests;

/// <summary>Shipped scripts rely on these names.</summary>
public sealed class ScriptSurfaceTests
{
    /// <summary>
    /// Split() keeps empty entries, so doubled whitespace would yield an empty name, which
    /// evaluates to nil and fails the test.
    /// </summary>
    private const string Classes = """
        Marrowkit.AppConstLua Marrowkit.ByteBuffer Marrowkit.LuaHelper Marrowkit.NetworkManager Marrowkit.SoundManager
        Marrowkit.UtilLua Launch GameUtil LocalSave TransformEx EventTriggerCsListener GameSceneManager Base Manager
        SdkManager DownloadManager PoolGet LoadingSystemManager LanguageManager HeroPlayer RoleBaseData ActorObject
        EventBehaviour_ActivateEffectData BattleManager BattleDataInfo ItemData TeamData WearInfo SimulateManager
        RoleManager ArrayArmyManager DropControl DropManager DropItem FollowTarget XUIManager UIEvent UIHandler
        UIGoTable C2LuaDelege UIRedPoint RedLinkItem LuaUtil MyScrollList NormalScrollList BaseScrollList TweenUtil
        MyInputField CharacterCheck Card Fly RotateList SpriteNumber UIProgress UITimer CaptureText VideoPlay
        Singleton_ArrayArmyManager Singleton_BattleManager Singleton_DropManager Singleton_GameSceneManager
        Singleton_LanguageManager Singleton_LoadingSystemManager Singleton_RoleManager Singleton_SimulateManager
        Singleton_XUIManager
        """;

    /// <summary>
    /// Each expression must contain no whitespace, or it would be split into separate probes.
    /// </summary>
    private const string Members =
        "LuaUtil.CheckWord RoleManager.Instance.AddUpdateRole Launch.Instance.serverDic['0'].Name";

    /// <summary>
    /// Names are matched exactly: LuaUtil.Check must be unreachable although LuaUtil.CheckWord
    /// above must be reachable.
    /// </summary>
    private const string Hidden = """
        EventManager RedPointManager UI3DEffect UI3DRenderTexture UI3DEffectC UI3DEffectManager LuaUtil.Check
        RoleManager.Instance.UpdateRole RoleManager.Instance.GetModel RoleManager.Instance.EnableModelComponents
        RoleManager.Instance.RemoveRoleEvent RoleManager.Instance.OnRoleDead RoleManager.Instance.OnMoveDest
        RoleManager.Instance.OnBattleEventHurt RoleManager.Instance.OnBattleEventKill
        RoleManager.Instance.OnBattleEventDeath
        """;

    [Fact]
    public void Scripts_reach_the_promised_classes_and_nothing_that_is_kept_from_them()
    {
        using var game = TestGame.WithWindows();
        Assert.All($"{Classes} {Members}".Split(), name => Assert.True(Reaches(name), name));
        Assert.All(Hidden.Split(), name => Assert.False(Reaches(name), name));

        // The extra parentheses cut pcall's results down to its success flag, dropping any error
        // message.
        Assert.Equal(true, game.Lua("return (pcall(LuaUtil.GetParent, ui.Node, 1))"));
        Assert.Equal(false, game.Lua("return (pcall(LuaUtil.GetParent, ui, 1))"));
        Assert.Equal(false, game.Lua("return (pcall(LuaUtil.SetLocalScale, ui, 1, 1, 1))"));

        // The pcall turns an error, such as indexing a nil parent, into false, so a broken path
        // and a nil value both count as unreachable.
        bool Reaches(string name) =>
            game.Lua($"local ok, found = pcall(function() return {name} end) return ok and found ~= nil") is true;
    }
}
