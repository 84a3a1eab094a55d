/*
 * Entering sets Core through the base method, starts SimulateManager and then raises IsHome.
 * Leaving clears the simulation, the battle roles and the army array first, so IsHome is still
 * true while they are cleared.
 */
namespace Thornmere.Host.Core;

/// <summary>The state of the home screen with its idle battle.</summary>
public sealed class HomeScene : GameScene
{
    public override string Name => SceneName.Home;

    public override void Enter(GameSceneManager manager)
    {
        base.Enter(manager);
        SimulateManager.Instance.StartOpen();
        manager.IsHome = true;
    }

    public override void Eixt()
    {
        SimulateManager.Instance.Clear();
        RoleManager.Instance.ClearBattleRoles();
        ArrayArmyManager.Instance.ClearArray();
        base.Eixt();
        Core.IsHome = false;
    }
}
