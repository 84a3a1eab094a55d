/*
 * Decides whether one condition of a passive group holds for its owner, given the record of an
 * event. Holds picks the test by code, and the code also fixes what each place in p means. Tests
 * on a group of fighters go through AnyOfGroup, where one match is enough; tests on the record's
 * source or target allow for that fighter being absent. SourceUsedSkill also changes state: it
 * spends the uses that it counts, so asking twice can give two answers.
 */
using static Thornmere.Host.Battle.RoleAttrType;
using static Thornmere.Host.Data.ConstDefine;

namespace Thornmere.Host.Battle;

/// <summary>The conditions of passive groups. One about a fighter whom the record lacks does not hold.</summary>
internal static class PassiveConditions
{
    /// <summary>In a condition on hit points, this group number means the record's target.</summary>
    private const int TargetAlone = 7;

    private enum Side
    {
        Same = 1,
        Other = 2,
    }

    private enum Comparison
    {
        Above = 1,
        Equal = 2,
        Below = 3,
    }

    public static bool Holds(HeroPlayer owner, SkillCondition code, List<int> p, in ActivateEffectData data)
    {
        var (source, target) = (data.activeTarget, data.passiveTarget);
        // The HitPoints case for TargetAlone must stay above the general one, which would cast 7
        // to a TargetGroup. Where a fighter is missing, a share threshold, Camp and camp come out
        // null, and comparing null with a value gives false. A flat DamageAtLeast needs no target.
        return code switch
        {
            SkillCondition.Always => true,
            SkillCondition.TimeSinceArrival => owner.HasFoughtFor(p[0]),
            SkillCondition.HitPoints when p[0] == TargetAlone => target is not null && HitPointsCompare(target, p),
            SkillCondition.HitPoints => AnyOfGroup(owner, p, HitPointsCompare),
            SkillCondition.DamageAtLeast => data.damage >= Threshold(p[0], p[1], target),
            SkillCondition.HoldsBuff => AnyOfGroup(owner, p, static (one, p) => one.Buffs.Has((BuffKey)p[1], p[2])),
            SkillCondition.SourceUsedSkill => SpendUses(source?.GetSkill(p[0], isInit: false), p[1]),
            SkillCondition.EnemyNear => owner.HasEnemyWithin(p[0]),
            SkillCondition.SourceCastKind => IsOnSide(owner, source, p[0]) && data.skillGroupSubType == p[1],
            SkillCondition.SourceCastSkill => IsOnSide(owner, source, p[0]) && data.skillGroupId == p[1],
            SkillCondition.TargetIsOfType => target is not null && p.Contains(target.conf.type),
            SkillCondition.TargetSide => IsOnSide(owner, target, p[0]),
            SkillCondition.OutsideBattle => !ShownBattle.Rules.InDungeon,
            SkillCondition.SourceOnOwnHalf => source is { HasNode: true } && IsOnOwnHalf(source),
            SkillCondition.HoldsState => HoldsAnyState(owner, p),
            SkillCondition.Critical => data.crit,
            SkillCondition.TargetIsStrongest => target is not null && IsStrongestOfItsSide(owner, target),
            SkillCondition.TargetFaction => target?.Camp == p[0],
            SkillCondition.TargetCamp => target?.camp == (p[0] == 1 ? CampType.Atk : CampType.Def),
            SkillCondition.Dodged => data.miss,
            _ => false,
        };
    }

    /// <summary>
    /// The test receives p whole, so its own values start at index 1. An empty group gives false.
    /// The fighters' list is disposed of on return, so a test must not keep it.
    /// </summary>
    private static bool AnyOfGroup(HeroPlayer owner, List<int> p, Func<HeroPlayer, List<int>, bool> test)
    {
        using var fighters = owner.GetRolesByType((TargetGroup)p[0]);
        foreach (var fighter in fighters)
        {
            if (test(fighter, p))
                return true;
        }

        return false;
    }

    /// <summary>
    /// A share is taken of this fighter's own MaxHP: with Below, Share and 3000, a fighter of 2000
    /// has a threshold of about 600, so 599 hit points hold and 601 do not.
    /// </summary>
    private static bool HitPointsCompare(HeroPlayer fighter, List<int> p)
    {
        float hp = fighter.GetAttr(CurrentHP);
        var threshold = Threshold(p[2], p[3], fighter);
        return (Comparison)p[1] switch
        {
            Comparison.Above => hp > threshold,
            Comparison.Equal => hp == threshold,
            Comparison.Below => hp < threshold,
            _ => false,
        };
    }

    /// <summary>A flat amount, or a share of a fighter's full health.</summary>
    private static float? Threshold(int mode, int value, HeroPlayer? fighter) =>
        (AmountMode)mode == AmountMode.Flat ? value : value * TEN_THOUSANDTH * fighter?.GetAttr(MaxHP);

    /// <summary>
    /// With 3 uses needed, a count of 2 fails and stays at 2; a count of 5 passes and drops to 0,
    /// with no surplus carried over.
    /// </summary>
    private static bool SpendUses(SkillGroupInfo? group, int uses)
    {
        if (group is null || group.UseCount < uses)
            return false;

        group.UseCount = 0;
        return true;
    }

    /// <summary>
    /// A missing fighter is on neither side, so Other does not hold for it either.
    /// </summary>
    private static bool IsOnSide(HeroPlayer owner, HeroPlayer? fighter, int side) =>
        fighter is not null && (Side)side == (fighter.camp == owner.camp ? Side.Same : Side.Other);

    /// <summary>
    /// The attackers' half has the lower X. A fighter exactly on the centre line is on neither
    /// half.
    /// </summary>
    private static bool IsOnOwnHalf(HeroPlayer fighter) => fighter.camp == CampType.Atk
        ? fighter.Position.X < fighter.Field.CenterX
        : fighter.Position.X > fighter.Field.CenterX;

    private static bool HoldsAnyState(HeroPlayer owner, List<int> codes)
    {
        foreach (var code in codes)
        {
            if (owner.CheckState((RoleStateType)code))
                return true;
        }

        return false;
    }

    private static bool IsStrongestOfItsSide(HeroPlayer owner, HeroPlayer target)
    {
        // The group is named from the owner's point of view, because the owner runs the filter.
        var side = target.camp == owner.camp ? TargetGroup.OwnSide : TargetGroup.Enemies;
        using var strongest = owner.FilterTarget(side, TargetRule.HighestCombat, 0, checkState: true, default);
        return strongest.Contains(target);
    }
}
