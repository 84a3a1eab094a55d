/*
 * Works out what each slotted fighter gains when BattleManager.ActiveAddTemp starts a round. Grant
 * joins a side's bonus rows with its halo rows, and Sum reduces them to one total per attribute
 * for each fighter. Halos depend on who stands in the slots at that moment, so the teams must be
 * in place first.
 */
namespace Thornmere.Host.Battle;

/// <summary>What fighters in slots gain at the start of a round: the battle's bonuses and their halos.</summary>
internal static class RoundBonuses
{
    public static void Grant(BattleDataInfo info, BattleSides sides)
    {
        var ofAttackers = WithHalos(info.addAttr, sides.CurrTeam);
        var ofDefenders = WithHalos(info.addDefAttr, sides.CurrHostileTeam);
        for (var slot = 0; slot < ConstDefine.MaxTeamRoleNum; slot++)
        {
            // The sides round differently, and the server's check expects just that.
            if (sides.CurrTeam[slot] is { } attacker)
                attacker.SetTemp(Sum(ofAttackers, attacker, BattleMath.Floor), info.addSkill);
            if (sides.CurrHostileTeam[slot] is { } defender)
                defender.SetTemp(Sum(ofDefenders, defender, BattleMath.Round), null);
        }
    }

    private static List<int[]> WithHalos(List<int[]> bonuses, HeroPlayer?[] team) =>
        [.. bonuses, .. CampHalos.Of(team).Values.SelectMany(halo => halo)];

    private static int[] Sum(List<int[]> bonuses, HeroPlayer fighter, Func<float, int> round)
    {
        var sums = new int[ConstDefine.AttrCount];
        foreach (var (attribute, mode, value) in bonuses.Select(AttrAmount.Of))
        {
            // Each row is rounded before it is added. A share of 1500 on a base of 333 is 49.95:
            // 49 for an attacker, 50 for a defender.
            sums[(int)attribute] += mode switch
            {
                AmountMode.Flat => value,
                AmountMode.Share => round(value * ConstDefine.TEN_THOUSANDTH * fighter.GetBaseAttr(attribute)),
                _ => 0,
            };
        }

        return sums;
    }
}
