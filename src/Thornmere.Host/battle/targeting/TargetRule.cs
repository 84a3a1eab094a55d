namespace Thornmere.Host.Battle;

/// <summary>Whom of a group a fighter picks: a row's <c>tar_subtype</c>, with <c>tar_param</c> as its value.</summary>
public enum TargetRule
{
    All = 0,
    Nearest = 1,
    Farthest = 2,
    OfHeroType = 3,
    HighestCombat = 4,
    LowestCombat = 5,
    HighestAttribute = 6,
    LowestAttribute = 7,
    WithBuffType = 8,
    WithBuffId = 9,
    FrontRow = 10,
    BackRow = 11,
    OfTableRow = 12,
    AnyOne = 13,
    WithBuffSubType = 14,
    Healthiest = 15,
    MostWounded = 16,
    StraightestAhead = 17,
    RecordSource = 18,
    RecordTarget = 19,
}
