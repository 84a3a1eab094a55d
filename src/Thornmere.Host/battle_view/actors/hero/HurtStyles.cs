namespace Thornmere.Host.BattleView;

/// <summary>Chooses how a change of hit points or rage is written over a fighter.</summary>
internal static class HurtStyles
{
    // The values of buff_type1 that have a style of their own.
    private const int Bleeding = 200, Poison = 201, Burning = 202;

    /// <summary>Nothing for a heal over time, whose many small numbers are not shown.</summary>
    public static HurtType? Of(in ActivateEffectData hit) => hit.skillEffect switch
    {
        null when hit.damageType == DamageType.Rage => HurtType.Energy,
        null => hit.damage > 0 ? HurtType.Heal : HurtType.Normal,
        { Kind: EffectKind.Heal, duration: >= 1 } => null,
        { Kind: EffectKind.Heal } => HurtType.Heal,
        { Kind: not EffectKind.Damage } => HurtType.Other,
        _ when hit.crit => HurtType.Crit,
        { buff_type1: Bleeding } => HurtType.Bleed,
        { buff_type1: Poison } => HurtType.Vene,
        { buff_type1: Burning } => HurtType.Burn,
        _ => HurtType.Normal,
    };
}
