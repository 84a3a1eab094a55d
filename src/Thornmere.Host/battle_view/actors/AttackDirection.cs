namespace Thornmere.Host.BattleView;

/// <summary>Where a target stands, seen from its attacker. It picks one of three cast motions or orientations.</summary>
public enum AttackDirection
{
    Ahead = 0,
    Further = 1,
    Nearer = 2,
}
