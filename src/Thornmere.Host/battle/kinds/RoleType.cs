namespace Thornmere.Host.Battle;

/// <summary>The kinds of fighter.</summary>
public enum RoleType
{
    UNKNOWN = 0,
    HERO = 1,
    PET = 2,
    SUMMON = 3,
    Ghost = 4,
}
