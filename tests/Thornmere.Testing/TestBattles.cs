/*
 * Builds one team per wave, attackers before defenders, drawing all hero ids from the caller's
 * nextId, which must not repeat itself.
 */
using Thornmere.Host.Battle;

namespace Thornmere.Testing;

/// <summary>Battle descriptions from lists of table rows by slot, where 0 leaves a slot empty.</summary>
internal static class TestBattles
{
    public static TeamData Team(int[] rows, Func<long> nextId)
    {
        var team = new TeamData();
        // Slots are numbered before zeros are dropped, so [0, 91] puts row 91 in slot 1.
        foreach (var (slot, row) in rows.Index().Where(place => place.Item != 0))
        {
            // Drawn once per fighter, because the role and its position are matched by this id.
            var id = nextId();
            team.AddRole(new RoleBaseData { heroId = id, heroUnid = row, HGradeClass = 1 });
            team.AddPos(slot, id);
        }

        return team;
    }

    public static BattleDataInfo Describe(BattleType type, int[][] attackers, int[][] defenders, Func<long> nextId)
    {
        var info = new BattleDataInfo { exeClass = (int)type, randIntSeed = 100 };
        info.gattleTimelimit = TestArena.TimeLimit;
        Array.ForEach(attackers, wave => info.AddAtkTeam(Team(wave, nextId)));
        Array.ForEach(defenders, wave => info.AddDefTeam(Team(wave, nextId)));
        return info;
    }
}
