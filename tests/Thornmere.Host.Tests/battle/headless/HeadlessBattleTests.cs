/*
 * Plays whole battles without a screen, from their start to the callback at their end. Start
 * creates a GameCtrl, whose battle then moves on only as TimerMgr.Update is called, and Finish
 * repeats that call until the battle has left InDungeon. The server test goes through BattleServer
 * and the arena's own steps instead. xUnit makes a new instance for each test case, so the arena
 * and the count of callbacks start afresh, and Dispose releases the arena afterwards.
 */
namespace Thornmere.Host.Tests;

public sealed class HeadlessBattleTests : IDisposable
{
    private readonly TestArena _arena = new();
    private int _callbacks;

    public void Dispose() => _arena.Dispose();

    [Fact]
    public void The_server_runs_five_against_five_from_packed_tables_until_a_side_has_fallen()
    {
        var game = BattleServer.Instance.Do(_arena.FiveAgainstFive());
        Assert.Equal(10, game.players.Count);
        Assert.All(game.players, fighter => Assert.Equal(ActionType.Shift, fighter.State!.Name));
        Assert.Equal(new Vector3(-8, 0, 2), game.RoleCtrl.CurrTeam[2]!.TF!.Position);
        Assert.IsType<BattleScene>(GameSceneManager.Instance.Scene);

        _arena.Step();
        // One Step of the arena takes 20 updates of 0.0333 s, about 0.666 s, off the remaining
        // time.
        Assert.Equal(TestArena.TimeLimit - 20 * 0.0333, game.BattleCtrl.PlayTimeCount, 0.001);
        _arena.StepUntil(() => !game.BattleCtrl.InDungeon);
        _arena.Step(5);

        // Time left on the clock shows that a fallen side ended the battle and not the limit; the
        // next check wants exactly one camp with all its fighters dead.
        Assert.True(game.BattleCtrl.PlayTimeCount > 0);
        Assert.Single(game.players.GroupBy(fighter => fighter.camp), side => side.All(fighter => fighter.IsDie));
        Assert.Contains("start battle", _arena.Logged);
        Assert.Single(_arena.Logged, line => line.StartsWith("BattleServer OnComplete cost time:"));
        Assert.Equal(0, TimerMgr.Count);
    }

    [Fact]
    public void An_arena_battle_ends_only_by_its_time_limit()
    {
        var game = Finish(Start(_arena.Battle(BattleType.NormalArena, [TestArena.Heroes], [[11]])));

        // The defenders are gone, and yet the clock had to run down to 0 before the single
        // callback came.
        Assert.Empty(game.RoleCtrl.CurrHostileTeamIndex);
        Assert.Equal((0f, 1), (game.BattleCtrl.PlayTimeCount, _callbacks));
    }

    [Fact]
    public void The_clock_leaps_from_one_pending_delay_to_the_next()
    {
        var game = Start(_arena.Battle(BattleType.Chapter, [[1]], [[11]]));
        // Without fighters, the three delays below are what sets the pace of the clock.
        game.players.Clear();
        var timer = game.Timer.GetTimer();
        Array.ForEach([1.25f, 0.5f, 0.5f], delay => timer.DelayCall(delay, null));

        // An update moves on to the nearest delay: 0.5 s to the first, 0 to its twin at the same
        // moment, 0.75 to the one at 1.25. With none pending it takes the plain step of 0.0333.
        foreach (var expected in new[] { 0.5, 0, 0.75, 0.0333 })
        {
            var before = game.BattleCtrl.PlayTimeCount;
            TimerMgr.Update();
            Assert.Equal(expected, before - game.BattleCtrl.PlayTimeCount, 0.0001);
        }
    }

    [Fact]
    public void Battles_are_stepped_newest_first()
    {
        var ended = new List<string>();
        foreach (var name in new[] { "older", "newer" })
        {
            var info = _arena.FiveAgainstFive();
            // A limit of 0 ends both battles in the same update, so the list shows the order in
            // which they were stepped.
            info.gattleTimelimit = 0;
            _ = new GameCtrl(info, _ => ended.Add(name));
        }

        TimerMgr.Update();
        Assert.Equal(["newer", "older"], ended);
    }

    [Fact]
    public void Timed_waves_and_substitutes_join_the_fight()
    {
        var info = _arena.Battle(BattleType.DeadRising, [[1], [2, 3, 4, 5]], [[11], [12], [0, 13]]);
        // One interval serves both waits: the second wave is due after 3 s and the third after 6,
        // hence the range from 6 to 6.5 below.
        info.monArrayWaitTime = [3];
        // With a single point of health the lone attacker soon falls, which makes room for a
        // substitute.
        info.players[0][0].UpdateAttr(RoleAttrType.CurrentHP, 1);
        var game = Start(info);
        Assert.Equal([2, 3, 4, 5], info.atkSubs.Select(hero => hero.Cid));

        // playersDef holds the waves still to come, so it is empty once the last has joined.
        while (info.playersDef.Count > 0)
            TimerMgr.Update();
        Assert.InRange(TestArena.TimeLimit - game.BattleCtrl.PlayTimeCount, 6, 6.5);
        Assert.Null(game.RoleCtrl.CurrHostileTeam[1]);

        Finish(game);
        Assert.Contains(game.players, fighter => fighter.Cid == 2);
        Assert.All(game.players.Take(5), fighter => Assert.True(fighter.isToDest));
        Assert.True(game.BattleCtrl.PlayTimeCount > 0);
        Assert.Equal(1, _callbacks);
    }

    [Fact]
    public void A_fighter_without_a_slot_leaves_the_holder_of_its_index_in_place_when_it_falls()
    {
        var info = _arena.Battle(BattleType.NormalArena, [[1]], [[11], [12]]);
        var game = Start(info);
        var holder = game.RoleCtrl.CurrHostileTeam[0];
        // The first wave has already left playersDef, so this is the fighter of the second.
        var later = info.playersDef[0][0];
        // The newcomer gets the index 0 that holder already has, but not the slot. Its death must
        // therefore clear neither the slot nor the key of holder.
        game.BattleCtrl.CreateHero(0, later, fixedSlot: false);

        later.OnDie();
        Assert.Same(holder, game.RoleCtrl.CurrHostileTeam[0]);
        Assert.Equal([holder!.Id], game.RoleCtrl.CurrHostileTeamIndex.Keys);

        holder.OnDie();
        Assert.Null(game.RoleCtrl.CurrHostileTeam[0]);
    }

    [Fact]
    public void Summoned_and_turned_units_join_the_headless_battle_and_not_the_shown_one()
    {
        var game = Start(_arena.Battle(BattleType.Chapter, [[1]], [[11]]));
        var hero = game.players[0];
        foreach (var mode in new[] { SummonMode.Summon, SummonMode.Summon, SummonMode.TurnInto })
        {
            List<List<int>> rows = [[(int)mode, 2, 1, 10000], [.. Enumerable.Repeat(10000, ConstDefine.AttrCount)]];
            Give(hero, new SkillEffectConfig { eff_type = (int)EffectKind.Summon, eff_param = rows });
        }

        Assert.Equal([1, 11, 2, 2, 2], game.players.Select(fighter => fighter.Cid));
        // The two summoned units have entries of their own, while the third has taken over the
        // hero's, so there are 3 entries for four units on that side.
        Assert.Equal(3, game.RoleCtrl.CurrTeamIndex.Count);
        Assert.Empty(BattleManager.Instance.Sides.CurrTeamIndex);

        // The hero's fall must not clear the slot and key that now belong to the unit it turned
        // into.
        hero.SetPlayerState(ActionType.Fail);
        Assert.Same(game.players[^1], game.RoleCtrl.CurrTeam[0]);
        Assert.Same(game.players[^1], game.RoleCtrl.CurrTeamIndex[hero.Id]);
    }

    [Fact]
    public void A_fighter_that_has_turned_into_another_is_still_stepped_and_its_effects_run_out()
    {
        var game = Start(_arena.Battle(BattleType.Chapter, [[1]], [[11]]));
        var hero = game.players[0];
        List<List<int>> rows = [[(int)SummonMode.TurnInto, 2, 1, 0], [.. Enumerable.Repeat(10000, ConstDefine.AttrCount)]];
        Give(hero, new SkillEffectConfig { eff_type = (int)EffectKind.Summon, eff_param = rows });
        Give(hero, new SkillEffectConfig { id = 1, eff_type = (int)EffectKind.Stun, duration = 500 });
        Assert.Single(hero.effectMap);

        // Thirty updates at the plain step come to nearly 1 s, well past the 500 ms of the stun.
        for (var step = 0; step < 30; step++)
            TimerMgr.Update();
        Assert.Empty(hero.effectMap);
    }

    /// <summary>
    /// An id of 0 stands for an empty place, so a wave of only 0 counts as no wave. The DeadRising
    /// case has its eleven-numbered monster but no monArrayWaitTime.
    /// </summary>
    [Theory]
    [InlineData(BattleType.Chapter, 0, 1, "no wave of attackers")]
    [InlineData(BattleType.Chapter, 1, 0, "no wave of defenders")]
    [InlineData(BattleType.DeadRising, 1, 11, "no interval")]
    public void A_battle_that_cannot_be_played_is_refused(BattleType type, int hero, int monster, string reason)
    {
        var game = Start(_arena.Battle(type, [[hero]], [[monster]]));

        // A refused battle does not throw from its constructor. It logs the reason, registers no
        // timer and calls nobody back, and only a later draw from its dice throws.
        Assert.False(game.BattleCtrl.InDungeon);
        Assert.Equal((0, 0), (TimerMgr.Count, _callbacks));
        Assert.Contains(_arena.Logged, line => line.Contains(reason));
        Assert.Throws<InvalidOperationException>(() => game.BattleCtrl.Random());
    }

    private GameCtrl Start(BattleDataInfo info) => new(info, _ => _callbacks++);

    private static void Give(HeroPlayer fighter, SkillEffectConfig effect) =>
        fighter.AddSkillEffect(ActivateEffectData.Between(fighter, fighter) with { skillEffect = effect });

    /// <summary>
    /// Ends only if the battle does, so a battle that hangs makes the test hang too.
    /// </summary>
    private static GameCtrl Finish(GameCtrl game)
    {
        while (game.BattleCtrl.InDungeon)
            TimerMgr.Update();

        return game;
    }
}
