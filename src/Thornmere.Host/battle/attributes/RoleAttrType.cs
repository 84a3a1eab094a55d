namespace Thornmere.Host.Battle;

/// <summary>The index of each attribute in an attribute array. Chances, shares and bonuses are per 10000.</summary>
public enum RoleAttrType
{
    Lv = 0,
    CurrentHP = 1,
    MaxHP = 2,
    PAtk = 3,
    MAtk = 4,
    PDef = 5,
    MDef = 6,

    /// <summary>Accuracy, set against the target's <see cref="Miss"/>.</summary>
    Hti = 7,

    /// <summary>Dodge.</summary>
    Miss = 8,

    /// <summary>Extra speed in percent; no more than 100 counts.</summary>
    Quickness = 9,

    /// <summary>The chance of a critical hit.</summary>
    Cri = 10,
    CriDam = 11,
    DamReduce = 12,
    CurrentRage = 13,

    /// <summary>The bonus on rage gained by casting.</summary>
    AtkRetRage = 14,

    /// <summary>The bonus on rage gained by being hit.</summary>
    HtiRetRage = 15,

    /// <summary>Hit points regained each second.</summary>
    RegenHP = 16,
    MaxRage = 17,

    /// <summary>The bonus on healing received.</summary>
    BeHealEnh = 18,
    BeAtkEnh = 19,
    CurrentShield = 20,

    /// <summary>The shield as it stood when it last grew.</summary>
    MaxShield = 21,

    /// <summary>In 1/10000 world units a second.</summary>
    MoveSpeed = 22,
    BloodSucking = 23,

    /// <summary>The bonus on the damage of every skill but the normal attack.</summary>
    SkillBuff = 24,

    /// <summary>The share of damage that goes back to the attacker.</summary>
    Thorns = 25,

    /// <summary>The bonus on shields given.</summary>
    ShieldEnh = 26,
}
