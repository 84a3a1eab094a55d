/*
 * Cuts a group of fighters down to those that one rule picks, changing the caller's list in place.
 * Narrow shuffles, then keeps the single best score, keeps the one fighter recorded in the hit, or
 * drops whoever fails a yes-or-no test. Best scores with Measure, and KeepMatching tests with
 * Matches. Whoever stays has passed IsEligible, and the list can end up empty.
 */
using static Thornmere.Host.Battle.RoleAttrType;
using static Thornmere.Host.Data.ConstDefine;

namespace Thornmere.Host.Battle;

/// <summary>A <see cref="TargetRule"/> as one fighter applies it.</summary>
internal readonly struct TargetFilter(HeroPlayer chooser, TargetRule rule, int param, bool checkState)
{
    private const int FrontRowSlots = 2;

    /// <summary>Leaves in the list those whom the rule picks. They are shuffled first, which settles ties.</summary>
    public void Narrow(FighterList fighters, in ActivateEffectData data)
    {
        fighters.Shuffle();
        switch (rule)
        {
            // A score must be above 0 to win here, so when all of them measure 0 the list ends up
            // empty.
            case TargetRule.Farthest or TargetRule.HighestCombat or TargetRule.HighestAttribute
                or TargetRule.Healthiest:
                KeepOnly(fighters, Best(fighters, sign: 1, toBeat: 0));
                break;
            // Negated scores let the lowest value win: squared distances 4 and 9 become -4 and -9,
            // and -4 is greater. Starting from negative infinity lets a 0 win too. AnyOne measures
            // 0 for everybody, so the first eligible fighter after the shuffle stays.
            case TargetRule.Nearest or TargetRule.LowestCombat or TargetRule.LowestAttribute or TargetRule.MostWounded
                or TargetRule.StraightestAhead or TargetRule.AnyOne:
                KeepOnly(fighters, Best(fighters, sign: -1, toBeat: double.NegativeInfinity));
                break;
            // The recorded fighter is kept even if the list did not hold him.
            case TargetRule.RecordSource:
                KeepOnly(fighters, data.activeTarget);
                break;
            case TargetRule.RecordTarget:
                KeepOnly(fighters, data.passiveTarget);
                break;
            case < TargetRule.All or > TargetRule.RecordTarget:
                Log.Error($"FilterTarget undefine:{(int)rule}");
                fighters.Clear();
                break;
            default:
                KeepMatching(fighters);
                break;
        }
    }

    private bool IsEligible(HeroPlayer fighter) => !checkState || fighter.CanSelect;

    private void KeepOnly(FighterList fighters, HeroPlayer? picked)
    {
        fighters.Clear();
        if (picked is not null && IsEligible(picked))
            fighters.Add(picked);
    }

    private void KeepMatching(FighterList fighters)
    {
        // Walks backwards, so a removal shifts only fighters already tested.
        for (var i = fighters.Count - 1; i >= 0; i--)
        {
            if (!IsEligible(fighters[i]) || !Matches(fighters[i]))
                fighters.RemoveAt(i);
        }
    }

    private HeroPlayer? Best(FighterList fighters, int sign, double toBeat)
    {
        HeroPlayer? best = null;
        foreach (var fighter in fighters)
        {
            // An equal score does not replace the best, so the shuffled order decides between
            // equals.
            if (IsEligible(fighter) && sign * Measure(fighter) is var score && score > toBeat)
                (best, toBeat) = (fighter, score);
        }

        return best;
    }

    /// <summary>
    /// The remainder turns Index into a slot within a team: 0 and 1 are the front row, 2 and up the
    /// back row.
    /// </summary>
    private bool Matches(HeroPlayer fighter) => rule switch
    {
        TargetRule.OfHeroType => fighter.conf.type == param,
        TargetRule.OfTableRow => fighter.conf.id == param,
        TargetRule.WithBuffType => fighter.Buffs.Has(BuffKey.Type, param),
        TargetRule.WithBuffId => fighter.Buffs.Has(BuffKey.Id, param),
        TargetRule.WithBuffSubType => fighter.Buffs.Has(BuffKey.SubType, param),
        TargetRule.FrontRow => fighter.Index % MaxTeamRoleNum < FrontRowSlots,
        TargetRule.BackRow => fighter.Index % MaxTeamRoleNum >= FrontRowSlots,
        _ => true,
    };

    /// <summary>
    /// Squared distances rank like plain ones. The health share is divided as a float, since 30 /
    /// 100 in whole numbers would be 0.
    /// </summary>
    private double Measure(HeroPlayer fighter) => rule switch
    {
        TargetRule.Nearest or TargetRule.Farthest => (double)chooser.SquaredDistanceTo(fighter),
        TargetRule.HighestCombat or TargetRule.LowestCombat => (double)fighter.Combat,
        TargetRule.HighestAttribute or TargetRule.LowestAttribute => (double)AttributeOf(fighter),
        TargetRule.Healthiest or TargetRule.MostWounded => (float)fighter.GetAttr(CurrentHP) / fighter.GetAttr(MaxHP),
        TargetRule.StraightestAhead => Vectors.AngleBetween(chooser.Forward, fighter.Position - chooser.Position),
        _ => 0,
    };

    /// <summary>Either kind of attack stands for both together.</summary>
    private int AttributeOf(HeroPlayer fighter) =>
        (RoleAttrType)param is PAtk or MAtk ? fighter.GetAttr(PAtk) + fighter.GetAttr(MAtk) : fighter.GetAttr(param);
}
