namespace Thornmere.Host.Battle;

/// <summary>What a passive does to each fighter that it picks: an action row's <c>type</c>.</summary>
public enum PassiveActionKind
{
    /// <summary>Hits with each sub-skill listed.</summary>
    SubSkills = 1,

    /// <summary>Gives each effect listed.</summary>
    Effects = 2,

    /// <summary>[attribute, mode, value], a share being of the owner's base; it counts from the next rebuild.</summary>
    StandingBonus = 3,

    /// <summary>[attribute, mode, value], a share being of the fighter's own base.</summary>
    ChangeAttribute = 4,

    /// <summary>[<see cref="HitModifier"/>, 1 for the amount or 2 for the bonus, value].</summary>
    ModifyHit = 5,

    /// <summary>[attribute, mode, factor]: the owner's attribute is the share of the hit.</summary>
    Lifesteal = 6,

    /// <summary>[attribute, mode, value], a share being of the owner's attribute.</summary>
    HealByAttribute = 7,

    /// <summary>[share, mode]: the fighter loses that share of the hit.</summary>
    ShareDamage = 8,

    /// <summary>[-, mode, value], a share being of the hit.</summary>
    HealByHit = 9,
}
