namespace Thornmere.Host.BattleView;

/// <summary>Where a target stands, seen from its attacker. It picks a cast's motion and orientation.</summary>
public enum AttackDirection
{
    Ahead = 0,
    Further = 1,
    Nearer = 2,
}
