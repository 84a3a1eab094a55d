namespace Thornmere.Host.Battle;

/// <summary>What a number shown over a fighter counts.</summary>
public enum DamageType
{
    Plain = 0,
    Rage = 4,
}

/// <summary>What a passive can change about an effect that is being applied.</summary>
public enum HitModifier
{
    Damage = 1,
    CriticalChance = 2,
    Shield = 3,
}
