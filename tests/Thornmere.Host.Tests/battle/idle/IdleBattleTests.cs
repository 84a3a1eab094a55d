/*
 * Checks the idle battle that runs with the home scene: heroes walking in, monsters being made and
 * replaced, drops, hiding and showing, and the clean-up on leaving. GoHome stores a formation and
 * enters the home scene, Show starts the fight, and the tests then step game time. Heroes and
 * Monsters read the current teams from RoleManager at each use, with null for an empty slot, so a
 * test that needs an earlier line-up has to copy it.
 */
namespace Thornmere.Host.Tests;

public sealed class IdleBattleTests : FieldTest
{
    /// <summary>
    /// The one argument fills all three components. Expected hero positions are written as offsets
    /// from this point.
    /// </summary>
    private static readonly Vector3 Far = new(10000);

    private static SimulateManager Idle => SimulateManager.Instance;

    private static HeroPlayer?[] Heroes => RoleManager.Instance.CurrTeam;

    private static HeroPlayer?[] Monsters => RoleManager.Instance.CurrHostileTeam;

    [Fact]
    public void Owned_heroes_wait_hidden_at_home_and_walk_in_once_the_battle_is_shown()
    {
        RoleManager.Instance.AddLeaseRoles([TestField.Role(7, row: 1, level: 5)]);
        // Hero 4 is brought to zero health beforehand, so the 90000 found below shows that the
        // idle battle does not take over the owned hero's current health.
        RoleManager.Instance.GetHeroPlayer(4)!.UpdateAttr(RoleAttrType.CurrentHP, 0);
        // Hero 7 is only leased and 99 is not found among the heroes, so their slots stay empty.
        // Heroes 2 and 4 keep their indexes instead of closing up.
        GoHome(7, 2, 0, 4, 99);
        Game.StepSeconds(1);
        Assert.Equal([0, 2, 0, 4, 0], Heroes.Select(hero => hero?.Id ?? 0));
        Assert.Equal(Far + new Vector3(-6, 2, 1), Heroes[3]!.Position);
        Assert.Equal(90000, Heroes[3]!.GetAttr(RoleAttrType.CurrentHP));
        Assert.Null(Camera.Main);

        Game.Lua("SimulateManager.Instance:Show()");
        // The monsters appear between 0.9 and 1.1 seconds after the battle is shown. By then hero
        // 4 has walked about 3 units, from -6 to -3 on the X axis.
        Game.StepSeconds(0.9f);
        Assert.Equal("meadow", Camera.Main!.Node.Root.Name);
        Assert.All(Monsters, Assert.Null);

        Game.StepSeconds(0.2f);
        AssertNear(Far + new Vector3(-3, 2, 1), Heroes[3]!.Position, 0.2f);
        Assert.Equal([100000, 100001, 100002, 100003, 100004], Monsters.Select(monster => monster!.Id));
        Assert.All(Monsters, monster => Assert.Equal(5, monster!.GetAttr(RoleAttrType.Lv)));
    }

    [Fact]
    public void Heroes_are_turned_to_the_right_and_monsters_turn_left_with_their_first_step()
    {
        GoHome(1);
        // Makes the monster before Show, while the battle is not yet running, so that its facing
        // can be read both before and after its first step.
        Idle.Core.CreateMonster(2);
        AssertNear(Vector3.UnitX, Heroes[0]!.Forward);
        AssertNear(Vector3.UnitZ, Monsters[2]!.Forward);

        Idle.Show();
        Game.Step();
        AssertNear(-Vector3.UnitX, Monsters[2]!.Forward);
    }

    [Fact]
    public void A_fallen_monster_drops_items_and_is_replaced_in_the_same_frame()
    {
        DropManager.Instance.Regist(SceneObject.WithRect("target", TestField.BattleRoot).Node, null);
        GoHome(1);
        Idle.Show();
        Game.StepSeconds(2.1f);
        // Copies the line-up, because a fallen monster's slot is refilled in the same frame and
        // Monsters would no longer contain it.
        var first = Monsters.ToArray();
        Game.StepUntil(() => first.Any(monster => monster!.IsDie));

        var fallen = first.Single(monster => monster!.IsDie)!;
        // The first five monsters have the ids 100000 to 100004, so the replacement is the next
        // one made.
        Assert.Equal(100005, Monsters[fallen.Index]!.Id);
        Assert.Equal(2, Assert.Single(Scenes.FindAll<DropMono>()).Node.ChildCount);
    }

    [Fact]
    public void Hiding_freezes_the_fight_and_showing_resumes_it_at_the_play_speed()
    {
        GoHome(1);
        Idle.Show();
        Game.StepSeconds(2.2f);
        BattleManager.Instance.SetSpeed(2);
        Idle.Hide();
        var stopped = Monsters[0]!.Position;
        Game.StepSeconds(1);
        Assert.Equal((stopped, false), (Monsters[0]!.Position, BattleManager.AutoFight));

        Idle.Show();
        Game.StepSeconds(0.25f);
        // The monster walks 1.5 units to the left in 0.25 seconds, or 6 units a second: a pace of
        // 3 doubled by the play speed set before hiding. The speed thus outlasts Hide and Show.
        Assert.Equal(stopped.X - 1.5f, Monsters[0]!.Position.X, 0.05f);
    }

    [Fact]
    public void Leaving_home_again_and_again_leaves_nothing_behind()
    {
        // The first visit sets the baseline, so whatever a single visit leaves once is accepted,
        // but handlers, timers or nodes that add up from visit to visit are not. The one-second
        // visit leaves before the first monsters have been made.
        var afterFirst = Visit(10);
        Assert.Equal(afterFirst, Visit(1));
        Assert.Equal(afterFirst, Visit(10));
        Assert.Equal((0, 0), (InUse("dummy"), InUse("meadow")));

        (int, int, int) Visit(float seconds)
        {
            GoHome(1, 2, 3, 4, 5);
            Idle.Show();
            Game.StepSeconds(seconds);
            GameSceneManager.Instance.SetScene(SceneName.Launch);
            Game.StepSeconds(3);
            return (EventManager.HandlerCount, TimerManager.Instance.PendingCount, Scenes.FindAll<Node>().Count);
        }
    }

    /// <summary>
    /// With 40 and 40 the two rows tie and row 11 is made. One point more on the last roll tips the
    /// choice to row 13.
    /// </summary>
    [Theory]
    [InlineData(40, 40, 11)]
    [InlineData(40, 41, 13)]
    public void The_best_weighted_roll_chooses_the_monster_and_the_earlier_row_wins_a_tie(
        int second, int third, int row)
    {
        GoHome();
        FixChance(99, second, third);
        Idle.Core.CreateMonster(2);

        Assert.Equal(row, Monsters[2]!.Cid);
    }

    [Fact]
    public void A_bad_slot_or_a_table_without_weights_is_logged_and_makes_no_monster()
    {
        TestTables.Fill("discretedata", new { id = DiscreteId.IdleMonsterWeights, param = new int[][] { [11, 0] } });
        GoHome();
        // Slots run from 0 to 4, so 5 is refused for its index. The next call names a valid slot
        // and fails on the table, whose one row has a weight of 0.
        Idle.Killed(1, 5);
        Idle.Killed(1, 0);

        Assert.All(Monsters, Assert.Null);
        Assert.Contains("CreateMonster Error Index:5", Game.Logged);
        Assert.Contains(Game.Logged, line => line.Contains("no monster"));
    }

    /// <summary>
    /// The formation has to be stored before the scene changes, since the home scene takes its team
    /// from it. Ids fill the slots from the left, with 0 for an empty one, and no ids give a battle
    /// without heroes.
    /// </summary>
    private static void GoHome(params long[] formation)
    {
        TestField.Formation(BattleType.Chapter, formation);
        GameSceneManager.Instance.SetScene(SceneName.Home);
    }
}
