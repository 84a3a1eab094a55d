namespace Thornmere.Host.Battle;

/// <summary>The <c>sub_type</c> of an active skill group. Any other number is an ordinary skill.</summary>
public enum ActiveSkillKind
{
    NormalAttack = 0,
    Ultimate = 1,
}

/// <summary>How a sub-skill gets to its target: its <c>bullet</c>.</summary>
public enum Delivery
{
    Instant = 0,
    Projectile = 1,

    /// <summary>The caster itself flies.</summary>
    Dash = 2,

    /// <summary>The caster's pet flies.</summary>
    Pet = 3,
}

/// <summary>What ends a sub-skill: its <c>end_efforact</c>. The three in the middle all wait out its delays.</summary>
public enum SubSkillEnd
{
    /// <summary>The actor ends it, so in a headless battle nothing does.</summary>
    WithAnimation = 0,
    AfterDelay = 1,

    /// <summary>The actor also holds its pose until the projectile is gone.</summary>
    AfterFlight = 2,
    AfterMove = 3,

    /// <summary>The actor holds its pose until the sub-skill's first effect ends, and then ends it.</summary>
    WithBuff = 4,
}
