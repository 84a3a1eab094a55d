namespace Thornmere.Host.Battle;

/// <summary>The attribute kinds, each the index of its value in an attribute array. Ratios are per 10000.</summary>
public enum RoleAttrType
{
    Lv = 0,
    CurrentHP = 1,
    MaxHP = 2,
    PAtk = 3,
    MAtk = 4,
    PDef = 5,
    MDef = 6,
    Hti = 7,
    Miss = 8,
    Quickness = 9,
    Cri = 10,
    CriDam = 11,
    DamReduce = 12,
    CurrentRage = 13,
    AtkRetRage = 14,
    HtiRetRage = 15,
    RegenHP = 16,
    MaxRage = 17,
    BeHealEnh = 18,
    BeAtkEnh = 19,
    CurrentShield = 20,
    MaxShield = 21,
    MoveSpeed = 22,
    BloodSucking = 23,
    SkillBuff = 24,
    Thorns = 25,
    ShieldEnh = 26,
}
