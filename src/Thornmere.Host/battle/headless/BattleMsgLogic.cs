namespace Thornmere.Host.Battle;

/// <summary>A logic module that asks for a battle. Its description is empty, so it is refused.</summary>
public sealed class BattleMsgLogic : LogicBase
{
    public void Register() { }

    public void Update() { }

    public void Dispose() { }

    public void Enter() => BattleManager.Instance.EnterBattle(new BattleDataInfo());
}
