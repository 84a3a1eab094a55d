/*
 * Applies one configured passive action to a target. Run picks the handler by the action's kind
 * and hands it the row's value list, whose layout differs from kind to kind. The healing and
 * damage-sharing kinds first work out an amount, and then meet in ChangeHitPoints; the others
 * strike, start effects, or change attributes or the hit. Nothing is stored here: results land on
 * the fighters, or in the modifier dictionary that the hit's record carries.
 */
using static Thornmere.Host.Battle.BattleMath;
using static Thornmere.Host.Battle.RoleAttrType;
using static Thornmere.Host.Data.ConstDefine;

namespace Thornmere.Host.Battle;

/// <summary>The actions of passive groups.</summary>
internal static class PassiveActions
{
    private const int ModifierLength = 3;

    /// <summary>
    /// A kind without a case does nothing and logs nothing. The kinds that read damage or modify
    /// depend on a record that describes a hit.
    /// </summary>
    public static void Run(HeroPlayer owner, HeroPlayer target, PassiveActionConfig action, in ActivateEffectData data)
    {
        var values = action.value;
        switch ((PassiveActionKind)action.type)
        {
            case PassiveActionKind.SubSkills: Strike(owner, target, values); break;
            case PassiveActionKind.Effects: GiveEffects(owner, target, values); break;
            case PassiveActionKind.StandingBonus: AddStandingBonus(owner, target, AttrAmount.Of(values)); break;
            case PassiveActionKind.ChangeAttribute: ChangeAttribute(target, AttrAmount.Of(values)); break;
            case PassiveActionKind.ModifyHit: ModifyHit(data, values); break;
            case PassiveActionKind.Lifesteal: Heal(owner, target, Lifesteal(owner, data.damage, values)); break;
            case PassiveActionKind.HealByAttribute: Heal(owner, target, ShareOfAttribute(owner, values)); break;
            case PassiveActionKind.ShareDamage: ChangeHitPoints(target, SharedLoss(data.damage, values)); break;
            case PassiveActionKind.HealByHit: Heal(owner, target, AttrAmount.Of(values).Against(data.damage)); break;
        }
    }

    private static void Strike(HeroPlayer owner, HeroPlayer target, List<int> subSkillIds)
    {
        foreach (var id in subSkillIds)
        {
            if (SkillTables.SubSkill(id) is { } skill)
                owner.StrikeWith(skill, target);
        }
    }

    private static void GiveEffects(HeroPlayer owner, HeroPlayer target, List<int> effectIds)
    {
        foreach (var id in effectIds)
            SkillEffectExtend.Give(id, ActivateEffectData.Between(owner, target));
    }

    private static void AddStandingBonus(HeroPlayer owner, HeroPlayer target, AttrAmount amount) =>
        target.AddPassiveAttr(amount.Attribute, amount.AgainstBaseOf(owner));

    private static void ChangeAttribute(HeroPlayer target, AttrAmount amount)
    {
        // In a mode other than Flat and Share, Lv is changed, whatever attribute the row names.
        // The base is the target's own, whereas AddStandingBonus measures against the owner's.
        var attribute = amount.Mode is AmountMode.Flat or AmountMode.Share ? amount.Attribute : Lv;
        target.ChangeAttr(attribute, amount.AgainstBaseOf(target));
    }

    /// <summary>
    /// Values are [key, place from 0 to 2, amount]. Amounts add up: two actions of [5, 1, 300] on
    /// an empty dictionary leave entry 5 at [0, 600, 0]. The record is read-only, but whoever holds
    /// the same dictionary sees the change.
    /// </summary>
    private static void ModifyHit(in ActivateEffectData hit, List<int> values)
    {
        if (hit.modify is not { } modifiers)
            return;

        if (!modifiers.TryGetValue(values[0], out var entry))
            modifiers[values[0]] = entry = new int[ModifierLength];
        entry[values[1]] += values[2];
    }

    /// <summary>
    /// In Share mode the attribute is a plain multiplier: damage 1005, attribute 2 and value 500
    /// give 100.5, floored to 100.
    /// </summary>
    private static int Lifesteal(HeroPlayer owner, float damage, List<int> values)
    {
        var (attribute, mode, value) = AttrAmount.Of(values);
        return mode switch
        {
            AmountMode.Flat => value,
            AmountMode.Share => Floor(damage * TEN_THOUSANDTH * owner.GetAttr(attribute) * value),
            _ => 0,
        };
    }

    private static int ShareOfAttribute(HeroPlayer owner, List<int> values)
    {
        var amount = AttrAmount.Of(values);
        return amount.Against(amount.Mode == AmountMode.Share ? owner.GetAttr(amount.Attribute) : 0);
    }

    /// <summary>Both modes take the same share; they round it in opposite directions.</summary>
    private static int SharedLoss(float damage, List<int> values) => (AmountMode)values[1] switch
    {
        AmountMode.Flat => Floor(damage * Factor(-values[0]) - damage),
        AmountMode.Share => -Portion(damage, values[0]),
        _ => 0,
    };

    /// <summary>It is the owner's healing bonus that counts here, not that of the fighter healed.</summary>
    private static void Heal(HeroPlayer owner, HeroPlayer target, int amount) =>
        ChangeHitPoints(target, amount >= 1 ? Boosted(amount, owner.GetAttr(BeHealEnh)) : amount);

    /// <summary>
    /// A loss comes in negative. The number shown is the amount asked for, not a measured change in
    /// hit points.
    /// </summary>
    private static void ChangeHitPoints(HeroPlayer target, int amount)
    {
        target.ChangeAttr(CurrentHP, amount);
        target.ShowNumber(amount);
    }
}
