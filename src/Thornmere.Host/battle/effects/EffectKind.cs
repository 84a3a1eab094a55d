namespace Thornmere.Host.Battle;

/// <summary>What an effect does: its <c>eff_type</c>.</summary>
public enum EffectKind
{
    Damage = 1,
    Heal = 2,
    Displacement = 3,
    Dispel = 4,
    Attributes = 5,

    /// <summary>Summons a unit, or turns into one.</summary>
    Summon = 6,
    Silence = 7,
    Stun = 8,
    Immobilize = 9,
    Confuse = 10,
    Taunt = 11,
    Exile = 12,
    Falldown = 13,
    KnockUp = 14,

    /// <summary>Wards off the kinds that it lists.</summary>
    Immune = 15,
    Transform = 16,
    Shield = 17,
    SubSkills = 18,

    /// <summary>Only the actor shows it.</summary>
    Vanish = 19,

    /// <summary>The holder casts on for as long as it lasts.</summary>
    BuffAction = 20,
}
