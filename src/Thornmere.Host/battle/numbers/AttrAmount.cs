using static Thornmere.Host.Battle.BattleMath;

namespace Thornmere.Host.Battle;

/// <summary>A table's [attribute, mode, value] row.</summary>
public readonly record struct AttrAmount(RoleAttrType Attribute, AmountMode Mode, int Value)
{
    public static AttrAmount Of(IReadOnlyList<int> row) => new((RoleAttrType)row[0], (AmountMode)row[1], row[2]);

    /// <summary>The flat value, or its share of a whole; 0 for an unknown mode.</summary>
    public int Against(float whole) => Mode switch
    {
        AmountMode.Flat => Value,
        AmountMode.Share => Portion(whole, Value),
        _ => 0,
    };

    /// <summary>The amount, a share being one of a fighter's base attribute.</summary>
    public int AgainstBaseOf(HeroPlayer fighter) => Against(fighter.GetBaseAttr(Attribute));
}
