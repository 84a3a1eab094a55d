/*
 * Plays battles frame by frame on the stage that StageTest provides and looks at what they lead
 * to: the results of the rounds, the fighters that return, the objects left over and the memory
 * used. Results come in through RegistAfterBattle, so a test registers its callback before it
 * enters the battle. StepWhile drives the frames and fails when a battle does not get on, and
 * PlayOut uses it to run until the dungeon is left.
 */
using static Thornmere.Testing.TestStage;

namespace Thornmere.Host.Tests;

/// <summary>Battles played by their actors, from the walk-in to the result.</summary>
public sealed class WholeBattleTests : StageTest
{
    /// <summary>Waves are parted by "/", and rounds are won (W) or lost (L).</summary>
    [Theory]
    [InlineData(BattleType.Chapter, "2", "92 92", "W")]
    [InlineData(BattleType.NormalArena, "92", "2", "L")]
    [InlineData(BattleType.Chapter, "91", "91", "L")]
    [InlineData(BattleType.Escape, "2", "92 92", "W")]
    [InlineData(BattleType.Escape, "92", "2", "L")]
    [InlineData(BattleType.NormalTower, "2", "92", "W")]
    [InlineData(BattleType.CampTower1, "92", "2", "L")]
    [InlineData(BattleType.CampTower2, "2", "92", "W")]
    [InlineData(BattleType.CampTower3, "2", "92", "W")]
    [InlineData(BattleType.CampTower4, "2", "92", "W")]
    [InlineData(BattleType.CampTower5, "91", "91", "L")]
    [InlineData(BattleType.UnionActive, "92", "2", "W")]
    [InlineData(BattleType.UnionDay, "91", "91", "W")]
    [InlineData(BattleType.UnionDay, "92", "2", "W")]
    [InlineData(BattleType.Challenge, "2", "92 91", "W")]
    [InlineData(BattleType.DeadRising, "2 2", "92 92/92/92", "W")]
    [InlineData(BattleType.DeadRising, "92/92", "2", "L")]
    [InlineData(BattleType.TeamArena, "2/92/2", "92/2/92", "WLW")]
    [InlineData(BattleType.TeamArena, "92/92/2", "2/2/92", "LL")]
    [InlineData(BattleType.SuperArena, "92/92", "2", "LL")]
    public void Each_type_reaches_its_result(BattleType type, string attackers, string defenders, string expected)
    {
        var info = Stage.Battle(type, Waves(attackers), Waves(defenders));
        info.monArrayWaitTime = [2];
        var rounds = "";
        // Each finished round adds a letter. "2/92/2" against "92/2/92" gives "WLW", while two
        // lost rounds end a team arena as "LL" although a third team stands ready.
        Battle.RegistAfterBattle(won => rounds += won ? "W" : "L");

        Stage.Enter(info);
        PlayOut();

        Assert.Equal(expected, rounds);

        // Turns "92 92/92/92" into three waves, [92, 92], [92] and [92].
        static int[][] Waves(string text) =>
            [.. text.Split('/').Select(wave => wave.Split(' ').Select(int.Parse).ToArray())];
    }

    [Fact]
    public void A_super_arenas_winner_stays_on_and_meets_the_next_defenders_in_a_round_that_the_scripts_start()
    {
        List<bool> rounds = [];
        Battle.RegistAfterBattle(rounds.Add);
        Stage.Enter(Stage.Battle(BattleType.SuperArena, [[Shot]], [[Straw], [Straw]]));
        // Hero reads the first slot anew each time, so the fighter is kept here to prove that the
        // same one stays on.
        var winner = Hero;
        StepWhile(() => rounds.Count == 0);

        // The next defender already stands there alive before the second round is started.
        Assert.Equal((winner, false), (Hero, Enemy.IsDie));
        // Stands in for the scripts' call that starts the next round.
        Battle.ActiveAddTemp();
        PlayOut();

        Assert.Equal([true, true], rounds);
    }

    [Fact]
    public void The_trials_monsters_come_back_whole_and_are_fought_again()
    {
        Battle.EnterBattle(Shot, quality: 1, lv: 1, heroExclusiveLv: -1);
        Stage.Step(2);
        foreach (var _ in Enumerable.Range(0, 2))
        {
            // Runs at the start of both passes, so the second pass proves that all three monsters
            // have returned with hit points.
            Assert.Equal(3, Roles.CurrHostileTeam.Count(monster => monster?.GetAttr(RoleAttrType.CurrentHP) > 0));
            StepWhile(() => Roles.CurrHostileTeamIndex.Count > 0);
            // Gives the monsters time to come back after the last of them has fallen.
            Stage.StepSeconds(2.1f);
        }

        Assert.Equal(6, Shown<PlayerControl>().Count);
    }

    [Fact]
    public void Battle_after_battle_leaves_no_object_listener_or_timer_behind()
    {
        var counts = Enumerable.Range(0, 3).Select(round =>
        {
            Stage.Fight([Dash, PetOwner, TestStage.Ray, CutIn, Summoner], [Bounce, Shifter, Pierce, Blink, ArcBack]);
            // The first hero is left one hit from death, and the fourth, CutIn, gets rage with
            // AutoSkill on, so that deaths and ultimates can be under way when the battle is left.
            Hero.UpdateAttr(RoleAttrType.CurrentHP, 1);
            Roles.CurrTeam[3]!.UpdateAttr(RoleAttrType.CurrentRage, 1000);
            BattleManager.AutoSkill = true;
            // Leaves the battle after 0.6, 4.6 and 8.6 seconds, to break it off at different
            // stages.
            Stage.StepSeconds(0.6f + 4 * round);
            GameSceneManager.Instance.SetScene(SceneName.Launch);
            // Time for whatever still runs to end before the leftovers are counted.
            Stage.StepSeconds(4);

            var entities = Scenes.FindAll<Entity>(includeInactive: true);
            Assert.DoesNotContain(entities, it => it is RoleControl or IBaseEffect);
            Assert.Empty(Shown<BattleWindow>());
            // Of the pooled resources only scene_2d may still be in use.
            Assert.DoesNotContain(
                GamePoolManager.Instance.ObjPool.Pool,
                entry => entry is { Key: not "scene_2d", Value.UsedCount: > 0 });
            return (EventManager.HandlerCount, TimerManager.Instance.PendingCount, Scenes.Roots.Count);
        }).ToList();

        // The counts need not be zero, only the same after each battle; something left behind
        // would make them grow.
        Assert.Single(counts.Distinct());
    }

    [Fact]
    public void A_five_against_five_frame_allocates_little()
    {
        int[] team = [Dash, PetOwner, Shot, Bounce, Blow];
        Stage.Fight(team, team);
        // Lets the walk-in and the first use of things pass, so that only the running fight is
        // measured.
        Stage.StepSeconds(4);
        var before = GC.GetAllocatedBytesForCurrentThread();

        Stage.Step(480);

        // The limit is an average of 4096 bytes a frame over 480 frames, so a single frame may
        // take more.
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / 480, 0, 4096);
    }

    private void PlayOut() => StepWhile(() => Battle.InDungeon);

    private void StepWhile(Func<bool> condition)
    {
        // The limit of 6000 frames makes a battle that is stuck fail at the assertion below
        // instead of running for ever.
        for (var frame = 0; frame < 6000 && condition(); frame++)
            Stage.Step();

        Assert.False(condition());
    }
}
