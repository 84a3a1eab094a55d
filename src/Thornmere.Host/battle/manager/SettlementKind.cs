namespace Thornmere.Host.Battle;

/// <summary>What decides a round: the first value of a battle mode's <c>condition_settlement</c>.</summary>
internal enum SettlementKind
{
    /// <summary>Running out of time or of attackers counts as a win too.</summary>
    AlwaysWon = 0,

    /// <summary>The defenders must fall in time. Any kind without a name here means the same.</summary>
    DefeatAll = 1,

    /// <summary>One fighter's death decides; the second value is the id of its row.</summary>
    OneFighter = 2,
}
