namespace Thornmere.Host.Battle;

/// <summary>The kinds of battle; each is the key of its row in the battle-mode table.</summary>
public enum BattleType
{
    Chapter = 0,
    Escape = 1,
    DeadRising = 2,
    NormalArena = 3,
    TeamArena = 4,
    NormalTower = 5,
    CampTower1 = 6,
    CampTower2 = 7,
    CampTower3 = 8,
    CampTower4 = 9,
    CampTower5 = 10,
    UnionDay = 12,
    UnionActive = 13,
    Challenge = 14,
    SuperArena = 40,
    TryPlay = 999,
}
