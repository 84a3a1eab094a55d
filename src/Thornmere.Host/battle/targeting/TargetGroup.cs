namespace Thornmere.Host.Battle;

/// <summary>Among whom a fighter chooses: a row's <c>tar_type</c>.</summary>
public enum TargetGroup
{
    Self = 1,

    /// <summary>The fighter's side without the fighter.</summary>
    Allies = 2,
    OwnSide = 3,
    Enemies = 4,
    Everybody = 5,
    LockedTarget = 6,
    Attackers = 7,
    Defenders = 8,
}
