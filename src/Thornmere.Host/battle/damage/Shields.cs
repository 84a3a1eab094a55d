/*
 * Keeps the holder's CurrentShield in step with its shield effects. Raise works out the value of
 * one effect and adds it to the attribute, without listing the effect itself. Absorb spends the
 * listed shields from the front, and Drop takes one out and sums up those left.
 */
using static Thornmere.Host.Battle.BattleMath;
using static Thornmere.Host.Battle.RoleAttrType;

namespace Thornmere.Host.Battle;

/// <summary>Shield effects. Their rows are [attribute, mode, value], a share being of the giver's base.</summary>
internal static class Shields
{
    public static void Raise(HeroPlayer holder, SkillEffect shield)
    {
        var giver = shield.Data.Source;
        foreach (var row in shield.config.eff_param)
        {
            var (attribute, mode, value) = AttrAmount.Of(row);
            if (mode == AmountMode.Share)
                shield.Value += Portion(value, giver.GetBaseAttr(attribute));
            else if (mode == AmountMode.Flat)
                shield.Value += value;
        }

        if (shield.Data.ModifierOf(HitModifier.Shield) is var (added, bonus))
        {
            // The order matters: 1000 with 200 added and a bonus of 1000 gives 1320, which a
            // giver's ShieldEnh of 5000 then lifts to 1980.
            shield.Value += added;
            shield.Value += Portion(bonus, shield.Value);
        }

        shield.Value += Portion(giver.GetAttr(ShieldEnh), shield.Value);
        holder.ChangeAttr(CurrentShield, shield.Value);
        holder.UpdateAttr(MaxShield, holder.GetAttr(CurrentShield));
    }

    /// <summary>Takes a hit out of the holder's shields, oldest first.</summary>
    public static void Absorb(HeroPlayer holder, ref ActivateEffectData hit)
    {
        var shields = holder.shieldEffectList;
        if (shields.Count == 0)
            return;

        while (shields is [var oldest, ..])
        {
            var absorbed = oldest.GetValue(Floor(hit.damage));
            hit.damage -= absorbed;
            hit.useShield += absorbed;
            holder.ChangeAttr(CurrentShield, -absorbed);
            // Only whole points are asked of a shield, so when 250 of 250.6 are absorbed, the 0.6
            // left counts as nothing.
            if (hit.damage < 1)
            {
                hit.damage = 0;
                break;
            }

            // Damage is left over, so this shield goes; otherwise the loop would meet it again.
            shields.Remove(oldest);
        }

        holder.DispatchEvent(EventType.BATTLE_ONUSESHIELD, hit);
    }

    public static void Drop(HeroPlayer holder, SkillEffect shield)
    {
        holder.shieldEffectList.Remove(shield);
        // Summed in 64 bits and capped to the int range, so that large shields cannot wrap round.
        holder.UpdateAttr(CurrentShield, int.CreateSaturating(holder.shieldEffectList.Sum(left => (long)left.Value)));
    }
}
