using static Thornmere.Host.Data.ConstDefine;

namespace Thornmere.Host.Battle;

/// <summary>The effect that raises or lowers attributes. Its rows are [attribute, mode, value].</summary>
internal static class AttributeChange
{
    public static void Apply(HeroPlayer holder, SkillEffect effect)
    {
        var rows = effect.config.eff_param;
        var change = new int[AttrCount];
        foreach (var row in rows)
        {
            var amount = AttrAmount.Of(row);
            var index = (int)amount.Attribute;
            if (amount.Mode is AmountMode.Flat or AmountMode.Share)
                change[index] = effect.CurrStack * amount.AgainstBaseOf(holder);
            if (amount.Attribute == RoleAttrType.CurrentRage && change[index] > 0)
                holder.ShowNumber(change[index], DamageType.Rage);
        }

        holder.AddBuffAttr(effect.config.id, change, once: effect.config.IsInstant);

        // Writing each value back raises its events.
        foreach (var row in rows)
            holder.ChangeAttr(AttrAmount.Of(row).Attribute, 0);
    }
}
