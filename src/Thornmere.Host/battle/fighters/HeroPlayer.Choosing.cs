using System.Diagnostics.CodeAnalysis;
using static Thornmere.Host.Battle.RoleAttrType;
using static Thornmere.Host.Data.ConstDefine;

namespace Thornmere.Host.Battle;

public partial class HeroPlayer
{
    /// <summary>Slower than this, a fighter does not walk to a target that is out of reach.</summary>
    private const float SlowestWalk = 0.1f;

    /// <summary>Whom the fighter aims at.</summary>
    public HeroPlayer? lockTarget;

    /// <summary>The group being cast.</summary>
    public SkillGroupInfo? currUseSkill;

    /// <summary>What the check for a due ultimate chose last, ultimate or not.</summary>
    public SkillGroupInfo? skillGroupInfo;

    /// <summary>Who taunts this fighter.</summary>
    internal HeroPlayer? forceTarget;

    /// <summary>Whether the fighter lacks a target that it can aim at.</summary>
    [MemberNotNullWhen(false, nameof(lockTarget))]
    public bool NoLockTarget => lockTarget is not { CanSelect: true };

    /// <summary>Chooses the next cast and its target, falling back on the normal attack.</summary>
    public void SearchEnemy()
    {
        if (CheckState(RoleStateType.Confuse))
            lockTarget = null;
        else
        {
            currUseSkill ??= GetCurrSkill();
            if (currUseSkill is null)
                return;

            lockTarget = CheckSkill(currUseSkill, null);
            if (!NoLockTarget)
                return;
        }

        if (TakeNormalAttack() is { } attack)
        {
            currUseSkill = attack;
            lockTarget = CheckSkill(attack, null);
        }
    }

    /// <summary>Whom a sub-skill would be aimed at; without one, the group's first.</summary>
    public HeroPlayer? CheckSkill(SkillGroupInfo group, SkillInfo? skill)
    {
        if (CheckState(RoleStateType.Taunt) && forceTarget is { CanSelect: true })
            return forceTarget;
        if ((skill ?? group.Fist)?.SkillConfig is not { } row)
            return null;

        var target = row.SeeksTarget ? FirstTargetOf(row) : this;
        var willNotWalk = group.IsUltimate || MoveSpeed < SlowestWalk;
        return willNotWalk && target is { HasNode: true } && !Reaches(target, group) ? null : target;
    }

    /// <summary>Chooses the next group to cast. That counts as a use of it, whether or not it is then cast.</summary>
    internal SkillGroupInfo? GetCurrSkill()
    {
        if (CheckState(RoleStateType.Silence))
            return null;

        foreach (var group in activeSkills)
        {
            if (group.CanExe() && (!group.IsUltimate || ChoosesUltimates) && MeetsConditionsOf(group))
            {
                group.ResetState();
                return group;
            }
        }

        return TakeNormalAttack();
    }

    internal bool Reaches(HeroPlayer target, SkillGroupInfo group) => SquaredDistanceTo(target) <= group.Distance;

    internal bool HasFoughtFor(int milliseconds) => TimeCount >= milliseconds * THOUSANDTH;

    private bool ChoosesUltimates => Rules.InDungeon && (camp != CampType.Atk || Rules.AutoSkill);

    private SkillGroupInfo? TakeNormalAttack()
    {
        if (normalSkill?.CanExe() != true)
            return null;

        normalSkill.ResetState();
        return normalSkill;
    }

    private bool MeetsConditionsOf(SkillGroupInfo group)
    {
        for (var i = 0; i < group.TypeCon.Count; i++)
        {
            var met = (SkillCondition)group.TypeCon[i] switch
            {
                SkillCondition.EnoughRage => GetAttr(CurrentRage) >= group.ValuesOf(i)[0],
                SkillCondition.TimeSinceArrival => HasFoughtFor(group.ValuesOf(i)[0]),
                SkillCondition.UsesAtMost => group.UseCount <= group.ValuesOf(i)[0],
                SkillCondition.EnemyNear => HasEnemyWithin(group.ValuesOf(i)[0]),
                _ => true,
            };
            if (!met)
                return false;
        }

        return true;
    }

    private void CastForcedUltimate()
    {
        var isDue = skills is [{ Force: true }, ..] && GetAttr(CurrentRage) >= GetAttr(MaxRage) && CanAttack;
        if (!isDue)
            return;

        skillGroupInfo = GetCurrSkill();
        if (skillGroupInfo is { IsUltimate: true } ultimate)
            UseSkill(ultimate);
    }
}
