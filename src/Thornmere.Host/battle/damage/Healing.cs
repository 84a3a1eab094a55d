/*
 * Turns a healing effect into health for the holder: passives run first, the rows then add up in
 * the damage field, and the holder's own healing bonus scales the sum.
 */
using static Thornmere.Host.Battle.BattleMath;
using static Thornmere.Host.Battle.RoleAttrType;
using static Thornmere.Host.Data.ConstDefine;

namespace Thornmere.Host.Battle;

/// <summary>A healing effect. Its rows are [attribute, mode, value], a share being of the healer's attribute.</summary>
internal static class Healing
{
    public static void Apply(HeroPlayer holder, SkillEffect effect)
    {
        ref var heal = ref effect.Data;
        heal.TriggerBoth(PassiveTrigType.OnHeal, PassiveTrigType.DoHeal);
        foreach (var row in effect.config.eff_param)
        {
            var (attribute, mode, value) = AttrAmount.Of(row);
            // With 2 stacks, a share of 5000 of an attribute of 1000 adds 1000, and a flat 300
            // adds 600.
            if (mode == AmountMode.Share)
                heal.damage += effect.CurrStack * TEN_THOUSANDTH * heal.Source.GetAttr(attribute) * value;
            else if (mode == AmountMode.Flat)
                heal.damage += value * effect.CurrStack;
        }

        // Stored back so that listeners get the whole amount passed to ChangeAttr.
        var amount = Floor(heal.damage * Factor(holder.GetAttr(BeHealEnh)));
        heal.damage = amount;
        holder.ChangeAttr(CurrentHP, amount);
        holder.DispatchEvent(EventType.BATTLE_ONROLEHURT, heal);
    }
}
