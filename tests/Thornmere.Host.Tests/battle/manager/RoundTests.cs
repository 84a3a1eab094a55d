/*
 * Checks when a round is decided and what follows it, from the plain settlement rules to arenas
 * with several teams and battles of timed waves. A test sets the type's rules with Mode, enters a
 * battle and makes fighters fall with Kill, then steps the arena's clock. Results collects the
 * outcomes heard, true where the attackers win, while InDungeon tells whether the battle is still
 * on. The two are checked apart because a result comes before the battle is left.
 */
namespace Thornmere.Host.Tests;

public sealed class RoundTests : ShownBattleTest
{
    public enum Ending { TimeRunsOut, AttackersFall, DefendersFall, FirstAttackerFalls, FirstDefenderFalls }

    /// <summary>
    /// Null means that the round is not decided. Under [2, 1] only the first attacker's fall is
    /// shown to settle it, and even the loss of all defenders does not.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, Ending.TimeRunsOut, false)]
    [InlineData(new[] { 0 }, Ending.TimeRunsOut, true)]
    [InlineData(new[] { 1 }, Ending.AttackersFall, false)]
    [InlineData(new[] { 0 }, Ending.AttackersFall, true)]
    [InlineData(new[] { 1 }, Ending.DefendersFall, true)]
    [InlineData(new[] { 1 }, Ending.FirstDefenderFalls, null)]
    [InlineData(new[] { 2, 11 }, Ending.FirstDefenderFalls, true)]
    [InlineData(new[] { 2, 1 }, Ending.FirstAttackerFalls, false)]
    [InlineData(new[] { 2, 1 }, Ending.DefendersFall, null)]
    public void The_mode_s_settlement_decides_the_round(int[] settlement, Ending ending, bool? won)
    {
        Mode(BattleType.NormalArena, settlement);
        Enter(Arena.FiveAgainstFive(BattleType.NormalArena));
        switch (ending)
        {
            // At this speed the 60 seconds of a round pass in a hundredth of a second, well within
            // the time stepped below.
            case Ending.TimeRunsOut: Manager.SetSpeed(6000); break;
            case Ending.AttackersFall: Kill(Attackers); break;
            case Ending.DefendersFall: Kill(Defenders); break;
            case Ending.FirstAttackerFalls: Kill(Attackers[0]); break;
            case Ending.FirstDefenderFalls: Kill(Defenders[0]); break;
        }

        // The result is out within 0.9 seconds, while the battle is left only between 0.9 and 1.1
        // seconds.
        Arena.StepSeconds(0.9f);
        Assert.Equal(won is { } result ? [result] : [], Results);
        Assert.True(Manager.InDungeon);
        Arena.StepSeconds(0.2f);
        Assert.Equal(won is null, Manager.InDungeon);
    }

    [Fact]
    public void A_cut_in_holds_the_round_s_time_and_a_pause_holds_the_battle_clock_too()
    {
        Mode(BattleType.Chapter);
        Enter(Arena.FiveAgainstFive());
        var (speeds, calls) = (new List<object?>(), 0);
        EventManager.Regist(EventType.CHANGE_SPEED, speeds.Add);
        Manager.SetSpeed(2);
        // Due after 1.5 seconds of battle time. The first half second counts double and gives 1,
        // the paused second gives nothing, and 0.3 seconds of the cut-in give 0.6, which makes
        // 1.6.
        Manager.DelayCall(1.5f, () => calls++);
        Arena.StepSeconds(0.5f);

        Manager.OnPause(true);
        Arena.StepSeconds(1);
        Assert.Equal(0, calls);
        Manager.OnPause(false);
        EventManager.Notify(EventType.USE_BIGSKILL, 1L);
        EventManager.Notify(EventType.USE_BIGSKILL, 2L);
        // Hero 1 has finished but hero 2 has not, so the round's time stays held at 59 while the
        // battle clock goes on. Only the last one to finish releases it.
        EventManager.Notify(EventType.USED_BIGSKILL, 1L);
        Arena.StepSeconds(0.3f);

        Assert.Equal(1, calls);
        Assert.Equal(59, Manager.PlayTimeCount, 0.05);
        Assert.Equal([2f, 0f, 2f], speeds);
        EventManager.Notify(EventType.USED_BIGSKILL, 2L);
        Assert.False(Manager.PlayPause);
    }

    [Fact]
    public void A_team_arena_fields_fresh_teams_and_a_side_without_one_forfeits()
    {
        Mode(BattleType.TeamArena, wins: 2, teams: 4, all: true);
        Enter(Arena.Battle(BattleType.TeamArena, [[1], [2], [3]], [[11], [12]]));
        Kill(Attackers);
        // The round is already lost, and this second outcome must not count: the results below
        // begin with a single false.
        Manager.OnAfterBattle(true);
        Arena.StepSeconds(2.1f);
        // Both sides change for the next round, so defender 11 is replaced by 12 although it
        // survived.
        Assert.Equal((2, 12), (Attackers[0]!.Cid, Defenders[0]!.Cid));
        Assert.Single(Manager.Sides.CurrHostileTeamIndex);

        Kill(Defenders);
        Arena.StepSeconds(2.1f);
        // The defenders have no third team, so the third round goes to the attackers without a
        // fight. In the fourth neither side has one, and the battle ends with no further result.
        Assert.Equal([false, true, true], Results);
        Assert.True(Manager.InDungeon);

        Arena.StepSeconds(2.1f);
        Assert.Equal((3, false), (Results.Count, Manager.InDungeon));
    }

    [Fact]
    public void A_super_arena_refills_the_emptied_side_and_only_attackers_restart_the_clock()
    {
        Mode(BattleType.SuperArena, wins: 2);
        Enter(Arena.Battle(BattleType.SuperArena, [[1], [2]], [[11], [12]]));

        // Refilling happens within the call, without a step of the clock. The side that still
        // stands keeps its fighters: 11 stays now, and attacker 2 stays when the defenders fall.
        Kill(Attackers);
        Assert.Equal((2, 11, false), (Attackers[0]!.Cid, Defenders[0]!.Cid, Manager.PlayPause));
        Kill(Defenders);
        Assert.Equal((2, 12, true), (Attackers[0]!.Cid, Defenders[0]!.Cid, Manager.PlayPause));
    }

    [Fact]
    public void A_battle_of_timed_waves_is_won_only_after_the_last()
    {
        Mode(BattleType.DeadRising);
        var info = Arena.Battle(BattleType.DeadRising, [[1], [2]], [[11], [12], [13], [14]]);
        info.monArrayWaitTime = [1, 2];
        Enter(info);
        Arena.StepSeconds(0.5f);
        Kill(Defenders);
        // Both attacking teams are on the field together, the second in slot 1. The round's time
        // is still at its full 60 after half a second.
        Assert.Equal((2, 60f), (Attackers[1]!.Cid, Manager.PlayTimeCount));

        // Held once and read again after each step, so it must be the live collection and not a
        // copy.
        var living = Manager.Sides.CurrHostileTeamIndex;
        // With the half second before, the checks fall at 0.9, 1.1, 2.9, 3.1 and 5.1 seconds.
        // Waves thus come at about 1, 3 and 5 seconds: the waits are 1 and 2, and the last one is
        // used again for the wave that has none of its own.
        foreach (var (seconds, count) in new[] { (0.4f, 0), (0.2f, 1), (1.8f, 1), (0.2f, 2), (2f, 3) })
        {
            Arena.StepSeconds(seconds);
            Assert.Equal(count, living.Count);
        }

        Assert.Empty(Results);
        // Copied into an array first, because the fallen leave the collection while Kill goes
        // through them.
        Kill([.. living.Values]);
        Arena.Step();
        Assert.Equal([true], Results);
    }
}
