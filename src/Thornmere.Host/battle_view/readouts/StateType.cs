namespace Thornmere.Host.BattleView;

/// <summary>The kinds of state glyph. Those for an attribute have that attribute's number.</summary>
public enum StateType
{
    Kill = -1,
    PAtk = 3,
    MAtk = 4,
    PDef = 5,
    MDef = 6,
    Quicken = 9,
    Dodge = 108,
    Immune = 115,
    Absorb = 117,
}
