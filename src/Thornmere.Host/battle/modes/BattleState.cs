/*
 * Gives each battle phase empty hooks to override; BattleMode finds phases by Name and calls Eixt
 * before the next Enter.
 */
namespace Thornmere.Host.Battle;

/// <summary>One phase of a battle.</summary>
public class BattleState
{
    internal const string Birth = "Birth";
    internal const string Fighting = "Fighting";

    public virtual string Name => "";

    public virtual void Enter(BattleMode manager) { }

    public virtual void Update(float frameTime) { }

    public virtual void Eixt() { }
}
