using static Thornmere.Host.Battle.BattleMath;
using static Thornmere.Host.Battle.RoleAttrType;
using static Thornmere.Host.Data.ConstDefine;

namespace Thornmere.Host.Battle;

/// <summary>Damage, from the dodge to the final amount. Its row is [attribute, -, share, defence flag].</summary>
internal static class DamageChain
{
    /// <summary>The hero type whose blows are magic.</summary>
    private const int MageType = 3;

    private const int MaxCriticalChance = 6000;
    private const float CriticalFactor = 1.5f;
    private const int MiddleRoll = 5000;

    private static IBattleRules Rules => ShownBattle.Rules;

    public static void Apply(HeroPlayer holder, SkillEffect effect)
    {
        ref var hit = ref effect.Data;
        hit.TriggerBoth(PassiveTrigType.OnAttack, PassiveTrigType.BeenAttack);
        hit.miss = RollDodge(hit);
        if (!hit.miss)
        {
            hit.crit = RollCritical(hit);
            hit.TriggerBoth(PassiveTrigType.DoDamage, PassiveTrigType.TakeDamage);

            var row = effect.config.eff_param[0];
            var attribute = (RoleAttrType)row[0];
            hit.damage = effect.CurrStack * TEN_THOUSANDTH * row[2] * hit.Source.GetAttr(attribute);
            if (row is [_, _, _, 1, ..])
                Mitigate(holder, attribute, ref hit);
            else
                holder.DoThorns(hit);

            if (hit.damage > 0)
                Amplify(ref hit);
        }

        // A copy, because the passives of the hurt can apply this very effect again.
        var settled = hit;
        holder.OnHurt(settled);
    }

    private static bool RollDodge(in ActivateEffectData hit)
    {
        var lead = (long)hit.Target.GetAttr(Miss) - hit.Source.GetAttr(Hti);
        if (lead <= 0)
            return false;

        var hitChance = WAN - 15000 * lead / (3 * lead + 100);
        return Rules.Random() >= hitChance;
    }

    private static bool RollCritical(in ActivateEffectData hit)
    {
        if (hit.Effect.AlwaysCritical)
            return true;

        var chance = hit.Source.GetAttr(Cri);
        var isCertain = false;
        if (hit.ModifierOf(HitModifier.CriticalChance) is var (added, bonus))
        {
            chance += added;
            chance += Portion(bonus, chance);
            isCertain = chance >= WAN;
        }

        // The roll is spent even when the hit is certain, so that the server keeps the same count of draws.
        return Rules.Random() < Math.Min(chance, MaxCriticalChance) || isCertain;
    }

    /// <summary>Shields, defence, thorns and reduction all see the damage before it is amplified.</summary>
    private static void Mitigate(HeroPlayer holder, RoleAttrType attribute, ref ActivateEffectData hit)
    {
        Shields.Absorb(holder, ref hit);
        if (hit.damage <= 0)
            return;

        if (attribute is PAtk or MAtk)
            hit.damage *= ShareThroughDefence(hit.Source, hit.Target);
        holder.DoThorns(hit);
        hit.damage *= Factor(-hit.Target.GetAttr(DamReduce));
    }

    /// <summary>The attacker's type picks the pair of attributes, whichever attack the row names.</summary>
    private static float ShareThroughDefence(HeroPlayer attacker, HeroPlayer target)
    {
        var (attackType, defenceType) = attacker.conf.type == MageType ? (MAtk, MDef) : (PAtk, PDef);
        var attack = attacker.GetAttr(attackType);
        var whole = Def_Param * target.GetAttr(defenceType) + attack;
        return whole == 0 ? 0 : attack / whole;
    }

    private static void Amplify(ref ActivateEffectData hit)
    {
        var attacker = hit.Source;
        if (hit.crit)
            hit.damage *= attacker.GetAttr(CriDam) * TEN_THOUSANDTH + CriticalFactor;
        if (hit.ModifierOf(HitModifier.Damage) is var (added, bonus))
            hit.damage = (hit.damage + added) * Factor(bonus);
        if (hit.skillGroupSubType != (int)ActiveSkillKind.NormalAttack)
            hit.damage *= Factor(attacker.GetAttr(SkillBuff));
        var (level, targetLevel) = (attacker.GetAttr(Lv), hit.Target.GetAttr(Lv));
        if (level > targetLevel)
        {
            // In 64 bits, so that levels far apart cannot wrap round into a lead or a lag.
            var lead = (long)level - targetLevel;
            hit.damage *= MathF.Min(Rules.LvRatio[0] * lead * lead + 1, Rules.LvRatio[1]);
        }
        if (Rules.Type == BattleType.Chapter && attacker.camp == CampType.Atk)
            hit.damage *= StayFactor();

        hit.damage *= (MiddleRoll - Rules.Random()) * HUNDRED_THOUSANDTH + 1;
    }

    /// <summary>Helps a player who has been stuck on a level, by a share that never falls below 0.</summary>
    private static float StayFactor()
    {
        var share = Rules.ChapterStay / Rules.StayRatio[0];
        return (share > 0 ? MathF.Min(share, Rules.StayRatio[1]) : 0) + 1;
    }
}
