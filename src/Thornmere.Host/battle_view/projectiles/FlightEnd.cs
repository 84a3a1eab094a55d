namespace Thornmere.Host.BattleView;

/// <summary>What a projectile does once it has hit: the sub-skill's <c>bullet_type</c>.</summary>
public enum FlightEnd
{
    AtTarget = 1,
    StraightBack = 2,
    ArcBack = 3,
}
