namespace Thornmere.Host.Battle;

/// <summary>A skill group's <c>type_con</c>. A code meant for the other kind of group lets an active one
/// be cast, and keeps a passive one from ever running.</summary>
public enum SkillCondition
{
    Always = 1,

    /// <summary>Active groups only: [rage needed, rage that an ultimate costs].</summary>
    EnoughRage = 2,

    /// <summary>Both kinds: [milliseconds].</summary>
    TimeSinceArrival = 3,

    /// <summary>Active groups only: [uses].</summary>
    UsesAtMost = 5,

    /// <summary>[target group, comparison, mode, threshold].</summary>
    HitPoints = 6,

    /// <summary>[mode, threshold]; a share is of the target's full health.</summary>
    DamageAtLeast = 7,

    /// <summary>[target group, buff key, value].</summary>
    HoldsBuff = 8,

    /// <summary>[skill group, uses]; meeting it starts the count again.</summary>
    SourceUsedSkill = 9,

    /// <summary>Both kinds: [distance].</summary>
    EnemyNear = 10,

    /// <summary>[side, sub-type].</summary>
    SourceCastKind = 11,

    /// <summary>[side, skill group].</summary>
    SourceCastSkill = 12,

    /// <summary>Any number of hero types.</summary>
    TargetIsOfType = 13,

    /// <summary>[side].</summary>
    TargetSide = 14,
    OutsideBattle = 15,
    SourceOnOwnHalf = 16,

    /// <summary>Any number of state codes.</summary>
    HoldsState = 17,
    Critical = 18,
    TargetIsStrongest = 19,

    /// <summary>[faction].</summary>
    TargetFaction = 20,

    /// <summary>[1 for the attackers, else the defenders].</summary>
    TargetCamp = 21,
    Dodged = 22,
}
