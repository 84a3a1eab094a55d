/*
 * Checks how a battle comes to begin: what is refused, what is dropped when it is cleared or
 * replaced, and how line-ups, bonuses and halos are applied. EnterBattle only prepares, and the
 * battle begins with a following step of the arena, so tests that call it directly step afterwards
 * while others go through Enter. The constructor sets up the chapter type, and tests of other
 * types call Mode again before entering.
 */
namespace Thornmere.Host.Tests;

public sealed class BattleStartTests : ShownBattleTest
{
    public BattleStartTests() => Mode(BattleType.Chapter);

    [Fact]
    public void A_battle_begins_a_moment_after_it_is_entered_and_only_then_counts_its_draws()
    {
        // Three attacking teams: the first is fielded with gaps at slots 0 and 2, and the heroes
        // of the other two wait as substitutes, rows 2 and 4.
        var info = Arena.Battle(BattleType.Chapter, [[0, 1, 0, 3], [2], [4]], [[11]]);
        info.chapterStay = 7;
        info.AddNeutral(new RoleBaseData { heroId = 99, heroUnid = 12 });
        var updates = new List<int>();
        Manager.RegistUpdateHero(updates.Add);
        // An earlier line-up, which the battle replaces: 555 is gone from the formation read
        // below.
        Manager.InitFormation(0, 0, 555);
        Manager.EnterBattle(info);
        // Drawn while the battle has not begun, so RandomIndex stays at 0. The two draws after the
        // step bring it to 2.
        Manager.Random();
        Assert.Equal((true, 0), (Manager.InDungeon, Manager.RandomIndex));

        Arena.Step();

        Assert.Equal([9840, 1456], [Manager.Random(), Manager.Random()]);
        Assert.Equal((2, 7f, 60f), (Manager.RandomIndex, Manager.ChapterStay, Manager.PlayTimeCount));
        Assert.Equal([0, 1, 0, 2, 0], Manager.GetFormation(0, 0)!);
        Assert.Equal([2, 4], info.atkSubs.Select(hero => hero.Cid));
        // Attackers take the indexes 0 to 4 and defenders follow from 5, so the first defender has
        // 5.
        Assert.Equal([3, 5], [Manager.HeroIndex(Attackers[3]!), Manager.HeroIndex(Defenders[0]!)]);
        Assert.True(Manager.Sides.CurrNeutral!.isToDest);
        Assert.Equal([-1], updates);
    }

    /// <summary>
    /// Each row fails for one reason: a type Mode has not set up, a wave without heroes, a monster
    /// without a table row, and timed waves for which no waiting times were given.
    /// </summary>
    [Theory]
    [InlineData(BattleType.Challenge, 1, 11, "no such type")]
    [InlineData(BattleType.DeadRising, 0, 11, "no wave of attackers")]
    [InlineData(BattleType.DeadRising, 1, 404, "no wave of defenders")]
    [InlineData(BattleType.DeadRising, 1, 11, "no interval")]
    public void A_battle_that_cannot_be_played_is_refused(BattleType type, int hero, int monster, string reason)
    {
        Mode(BattleType.DeadRising);
        Enter(Arena.Battle(type, [[hero]], [[monster]]));

        Assert.False(Manager.InDungeon);
        Assert.Contains(Arena.Logged, line => line.Contains(reason));
    }

    [Fact]
    public void A_battle_that_is_cleared_before_it_begins_never_does()
    {
        Manager.EnterBattle(Arena.FiveAgainstFive());
        Manager.Clear();
        // Steps well past the moment at which the battle would have begun.
        Arena.Step(3);

        Assert.All(Attackers, Assert.Null);
        Assert.IsNotType<BattleScene>(GameSceneManager.Instance.Scene);
    }

    [Fact]
    public void The_end_of_one_battle_does_not_reach_into_the_next()
    {
        Enter(Arena.FiveAgainstFive());
        // The first battle is decided here, but its end comes only about a second later. The 1.5
        // seconds stepped below would let a leftover end strike the second battle.
        Kill(Defenders);
        Enter(Arena.Battle(BattleType.Chapter, [[1]], [[11]]));
        Arena.StepSeconds(1.5f);

        Assert.True(Manager.InDungeon);
        Assert.Single(Manager.Sides.CurrTeamIndex);
        Assert.Empty(Results);

        GameSceneManager.Instance.SetScene(SceneName.Launch);
        Assert.False(Manager.InDungeon || BattleManager.AutoSkill);
        Assert.Empty(Manager.Sides.CurrTeamIndex);
    }

    /// <summary>
    /// Half of 101 is 50.5, which both ways of rounding turn into 50. Half of 103 is 51.5, which
    /// gives 51 rounded down and 52 rounded to even, so only the second row tells the sides apart.
    /// </summary>
    [Theory]
    [InlineData(101, 50, 50)]
    [InlineData(103, 51, 52)]
    public void A_share_is_rounded_down_for_attackers_and_to_even_for_defenders(int own, int attacker, int defender)
    {
        var info = new BattleDataInfo();
        info.AddAtkTeam(WithAttack(Arena.Team(1)));
        info.AddDefTeam(WithAttack(Arena.Team(11)));
        // The share is added before the flat 1000 yet is taken from the hero's own attack alone:
        // 101 + 50 + 1000.
        info.AddAttr((int)RoleAttrType.PAtk, 2, 5000);
        info.AddAttr((int)RoleAttrType.PAtk, 1, 1000);
        info.AddDefAttr((int)RoleAttrType.PAtk, 2, 5000);
        Enter(info);

        Assert.Equal(own + attacker + 1000, Attackers[0]!.GetAttr(RoleAttrType.PAtk));
        Assert.Equal(own + defender, Defenders[0]!.GetAttr(RoleAttrType.PAtk));

        TeamData WithAttack(TeamData team)
        {
            // Index 3 of the array is the attack.
            team.Roles[0].RoleAttrType = [1, 0, 500, own];
            team.Roles[0].attrRatio = 10001;
            return team;
        }
    }

    /// <summary>
    /// Two of a faction earn the first buff and three the second: 7 + 30 = 37 in the second row,
    /// with the halo ids in the order their factions first appear. Five different factions earn
    /// halo 206, whose two counts are both 5, and the first buff of 500 is the one given.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, "", 0)]
    [InlineData(new[] { 2, 1, 1, 2, 1 }, "202,201,", 37)]
    [InlineData(new[] { 1, 1, 3, 4, 5 }, "201,", 10)]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, "206,", 500)]
    public void A_line_up_earns_the_highest_halo_of_each_faction(int[] heroes, string halos, int gain)
    {
        TestTables.Fill("camphalo", """
            [{"id": 201, "camp": 1, "number": [2, 3], "buff": [[[3, 1, 10]], [[3, 1, 30]]]},
             {"id": 202, "camp": 2, "number": [2, 3], "buff": [[[3, 1, 7]], [[3, 1, 9]]]},
             {"id": 206, "camp": 6, "number": [5, 5], "buff": [[[3, 1, 500]], [[3, 1, 900]]]}]
            """);
        Enter(Arena.Battle(BattleType.Chapter, [heroes], [[11]]));

        Assert.Equal((halos, ""), (Manager.AtkHaloIds(), Manager.DefHaloIds()));
        // Measured against the hero's base value, so the result is the halo's gain alone.
        Assert.Equal(gain, Attackers[0]!.GetAttr(RoleAttrType.PAtk) - Attackers[0]!.GetBaseAttr(RoleAttrType.PAtk));
    }

    [Fact]
    public void Line_ups_have_a_row_for_each_team_of_their_type()
    {
        Mode(BattleType.TeamArena, teams: 3);
        // Positions run on through the teams, five slots to each: 7 is slot 2 of team 1.
        Manager.InitFormation(4, 7, 42);
        Manager.InitDefFormation(4, 0, 43);
        // Called without a hero, this must leave the stored line-up as it is. With three teams the
        // last row is 2, so asking for row 3 gives null.
        Manager.InitFormation(4);

        Assert.Equal([0, 0, 42, 0, 0], Manager.GetFormation(4, 1)!);
        Assert.Equal([43, 0, 0, 0, 0], Manager.GetDefFormation(4, 0)!);
        Assert.Null(Manager.GetFormation(4, 3));
    }

    /// <summary>
    /// Hero 1 stands in slot 1 with one companion, hero 3 in slot 3 with two.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 20099987, 1, 0, 0, 0 })]
    [InlineData(3, new[] { 20099987, 20099987, 0, 3, 0 })]
    public void A_trial_places_the_hero_by_its_reach_and_brings_the_monsters_back(int hero, int[] lineUp)
    {
        Mode(BattleType.TryPlay);
        Manager.EnterBattle(hero, 1, 1, -1);
        Arena.Step();
        Assert.Equal(lineUp, Attackers.Select(fighter => fighter?.Cid ?? 0));

        Kill(Defenders);
        // The monsters return about two seconds after they fall: the slots are empty at 1.9
        // seconds and filled at 2.1. Beating them ends nothing, so no result is reported.
        Arena.StepSeconds(1.9f);
        Assert.All(Defenders, Assert.Null);
        Arena.StepSeconds(0.2f);

        Assert.Equal([0, 0, 21200005, 21200008, 21200005], Defenders.Select(fighter => fighter?.Cid ?? 0));
        Assert.Equal(3, Manager.Sides.CurrHostileTeamIndex.Count);
        Assert.Empty(Results);
    }
}
