/*
 * Answers whom a fighter can reach or aim at. GetRolesByType collects a group from the field,
 * FilterTarget narrows it by a rule, and FirstTargetOf takes the first that remains. These lists
 * are rented, so whoever receives one has to dispose of it, as the callers here do with using.
 * Hits go another way: RangeTargets fills a list that its caller owns.
 */
using static Thornmere.Host.Data.ConstDefine;

namespace Thornmere.Host.Battle;

public partial class HeroPlayer
{
    /// <summary>Everybody whom a hit of the record's sub-skill would reach.</summary>
    public List<HeroPlayer> GetSkillTargets(ActivateEffectData data)
    {
        List<HeroPlayer> targets = [];
        RangeTargets(data, targets);
        return targets;
    }

    internal void RangeTargets(in ActivateEffectData data, List<HeroPlayer> targets) =>
        new HitArea(this, data).Collect(targets);

    /// <summary>The members of a group, in the field's order. Confusion leaves only the allies.</summary>
    internal FighterList GetRolesByType(TargetGroup type)
    {
        var fighters = FighterList.Rent();
        var (attackers, defenders) = (Field.CurrTeamIndex, Field.CurrHostileTeamIndex);
        var (own, other) = camp == CampType.Atk ? (attackers, defenders) : (defenders, attackers);
        // Checked before the group is looked at, so even Self or LockedTarget turns into the
        // allies, and a confused fighter without allies gets an empty list.
        if (CheckState(RoleStateType.Confuse))
        {
            fighters.AddSide(own, except: this);
            return fighters;
        }

        // A neutral fighter would otherwise pass for a defender, given how own and other are
        // chosen above. For it, the groups that depend on a side stay empty.
        var hasSide = camp != CampType.Neutral;
        switch (type)
        {
            case TargetGroup.Self: fighters.Add(this); break;
            case TargetGroup.Allies when hasSide: fighters.AddSide(own, except: this); break;
            case TargetGroup.OwnSide when hasSide: fighters.AddSide(own); break;
            case TargetGroup.Enemies when hasSide: fighters.AddSide(other); break;
            case TargetGroup.Everybody: fighters.AddSide(attackers).AddSide(defenders); break;
            case TargetGroup.LockedTarget when lockTarget is not null: fighters.Add(lockTarget); break;
            case TargetGroup.Attackers: fighters.AddSide(attackers); break;
            case TargetGroup.Defenders: fighters.AddSide(defenders); break;
        }

        return fighters;
    }

    /// <summary>Those of a group whom a rule picks, in random order.</summary>
    /// <param name="checkState">Leaves out whoever cannot be aimed at.</param>
    internal FighterList FilterTarget(
        TargetGroup group, TargetRule rule, int param, bool checkState, in ActivateEffectData data)
    {
        var fighters = GetRolesByType(group);
        new TargetFilter(this, rule, param, checkState).Narrow(fighters, data);
        return fighters;
    }

    /// <param name="reach">In 1/10000 world units.</param>
    internal bool HasEnemyWithin(int reach)
    {
        using var enemies = GetRolesByType(TargetGroup.Enemies);
        foreach (var enemy in enemies)
        {
            // Compares squares, so 50000 (5 units) is tested against 25. Multiplying by the
            // fraction first keeps reach * reach from overflowing an int. An enemy at exactly that
            // distance is out, while one that cannot be aimed at still counts.
            if (HasNode && enemy.HasNode && SquaredDistanceTo(enemy) < reach * TEN_THOUSANDTH * TEN_THOUSANDTH * reach)
                return true;
        }

        return false;
    }

    private HeroPlayer? FirstTargetOf(SkillConfig row)
    {
        using var targets =
            FilterTarget((TargetGroup)row.tar_type, (TargetRule)row.tar_subtype, row.tar_param, true, default);
        // Null means that nobody who can be aimed at fits the rule.
        return targets is [var first, ..] ? first : null;
    }
}
