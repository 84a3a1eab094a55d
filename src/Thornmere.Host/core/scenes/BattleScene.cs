/*
 * Leaving the battle notifies the CLEAR_SCENE listeners before BattleManager is cleared, so they
 * can still read its data.
 */
namespace Thornmere.Host.Core;

/// <summary>The state of a shown battle.</summary>
public sealed class BattleScene : GameScene
{
    public override string Name => SceneName.Battle;

    public override void Eixt()
    {
        EventManager.Notify(EventType.CLEAR_SCENE);
        BattleManager.Instance.Clear();
        base.Eixt();
    }
}
