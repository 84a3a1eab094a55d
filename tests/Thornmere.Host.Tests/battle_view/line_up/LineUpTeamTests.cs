/*
 * Checks the line-up's team through its own methods and through Lua: opening and closing, adding
 * and replacing heroes, several teams, and defence and trial battles. Tests prepare a formation,
 * open the line-up, change it and compare the team with the actors on the map. A requested actor
 * arrives some frames later, so Settle comes before the checks that need a new one.
 */
namespace Thornmere.Host.Tests;

public sealed class LineUpTeamTests : LineUpTest
{
    [Fact]
    public void Opening_stands_both_sides_on_the_map_and_closing_gives_everything_back()
    {
        BattleManager.Register();
        BattleMapManager.Register();
        // Counted after both managers are registered, so handlers of theirs belong to the baseline
        // and only what the line-up adds must be gone at the end.
        var listeners = EventManager.HandlerCount;
        Open(1, 2, 0, 3, 0);
        // Opened again without closing, so the second formation has to replace the first;
        // leftovers would show in the pool counts after ReturnHome.
        Open(1, 2, 0, 0, 3);

        AssertStanding(1, 2, 0, 0, 3);
        AssertNear(Vector3.UnitX, ActorOf(1).Node.Forward);
        AssertNear(-Vector3.UnitX, ActorOf(101).Node.Forward);
        Assert.Equal([11, 0, 12, 0, 0], LineUp.DefPlayers.Select(monster => monster?.Cid ?? 0));
        Assert.Equal(["green", "gray", "gold", "gray", "gray"], Map.sceneConfig!.rightarryhList.Select(HaloOf));
        Assert.Equal([2, 3], Enumerable.Range(0, 5).Where(slot => ShownChildren(Marker(slot)).Contains("empty")));
        Assert.False(TestField.BattleRoot.Object.Active);

        LineUp.ReturnHome();
        Settle();
        Assert.Equal((0, 0, listeners), (InUse("dummy"), InUse("marsh"), EventManager.HandlerCount));
        Assert.True(TestField.BattleRoot.Object.Active);
    }

    [Fact]
    public void Scripts_add_remove_and_replace_heroes_and_hear_of_each_change()
    {
        Open(1, 0, 3, 0, 0);
        Game.Lua("""
            lineUp, changes = ArrayArmyManager.Instance, 0
            lineUp:RegistHaloChange(function() changes = changes + 1 end)
            lineUp:CreatePlayerToArray(2)
            lineUp:CreatePlayerToArray(1)
            """);
        Settle();
        // Hero 2 took the first free slot, and naming hero 1, who was already standing, took that
        // hero off.
        AssertStanding(0, 2, 3, 0, 0);
        Assert.Contains("ui_shangzheng", ShownChildren(Marker(1)));

        Game.Lua("lineUp:CreatePlayersToArray({ 5, 99, 4, 3, 2, 1 })");
        Game.Lua("lineUp:CreatePlayerToArray(6); lineUp:CreatePlayerToArray(1)");
        Settle();
        // The list fills the slots in order: the unknown 99 leaves slot 1 open, and 1 in sixth
        // place finds no slot. Hero 6 then takes slot 1, and adding 1 to a full team changes
        // nothing.
        AssertStanding(5, 6, 4, 3, 2);
        Assert.Contains("No Player Uid:99", Game.Logged);
        Assert.Equal("5 6", Game.Lua("return changes .. ' ' .. lineUp.CurrHeroCore.heroList[1].player.Id"));
    }

    [Fact]
    public void An_actor_on_its_way_follows_its_hero_and_is_dropped_when_the_hero_has_left()
    {
        Open(0, 0, 0, 0, 0);
        LineUp.CreatePlayerToArray(1);
        LineUp.CreatePlayerToArray(2);
        LineUp.Clear(all: false);
        LineUp.CreatePlayerToArrayIndex(2, 3);
        LineUp.CreatePlayerToArrayIndex(4, 3);
        Assert.False(LineUp.IsCompleteFormation());
        Assert.All(LineUp.AllAtkPlayers, Assert.Null);

        Settle();
        // Hero 4 asked for index 3 last and gets it, while hero 2 gives way and ends on slot 0.
        AssertStanding(2, 0, 0, 4, 0);
        Assert.True(LineUp.IsCompleteFormation());
        // Two heroes and two defenders: the actor requested for hero 1 before the Clear is not
        // kept.
        Assert.Equal(4, InUse("dummy"));

        LineUp.CreatePlayerToArrayIndex(2, 3);
        AssertStanding(4, 0, 0, 2, 0);
    }

    [Fact]
    public void Later_teams_stand_on_the_second_group_and_only_the_chosen_team_is_shown()
    {
        var secondGroup = new Vector3(0, 0, -12);
        TestField.Formation(BattleType.DeadRising, 1, 0, 0, 0, 0, 0, 2, 0, 0, 0);
        LineUp.OpenArray(forbattle: true, (int)BattleType.DeadRising, null, 1);
        LineUp.CreatePlayerToArray(1);
        LineUp.CreatePlayerToArrayIndex(2, 4);
        Settle();

        // Teams lie one after another with five slots each, so index 4 of team 1 is entry 1 * 5 +
        // 4 = 9.
        Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0, 0, 2], LineUp.AllAtkPlayers.Select(hero => hero?.Id ?? 0));
        AssertNear(Slot(4) + secondGroup, ActorOf(2).Node.Position);
        Assert.Equal((false, true), (ActorOf(1).Object.Active, ActorOf(2).Object.Active));
        Assert.Equal(["gray", "gray", "gray", "gray", "gold"], Halos);
        Assert.Empty(ShownChildren(Map.sceneConfig!.leftarryList[0]));

        // Team numbers count from 1 here: [2, 1, 3] puts the second team first, so hero 1 moves to
        // the second group.
        LineUp.SwapTeam([2, 1, 3]);
        AssertNear(Slot(0) + secondGroup, ActorOf(1).Node.Position);
        LineUp.HeroIndex = 0;
        AssertStanding(0, 0, 0, 0, 2);

        LineUp.ClearArrayPlayer(1, 1);
        Assert.False(LineUp.IsCompleteFormation());
    }

    [Fact]
    public void The_defence_line_up_comes_from_the_defence_formation()
    {
        TestField.Formation(BattleType.Chapter, 1);
        BattleManager.Instance.InitDefFormation((int)BattleType.Chapter, 2, 5);
        LineUp.OpenArray(forbattle: false, (int)BattleType.Chapter, null, 0);

        // Index 2 and hero 5 come from InitDefFormation; the attack formation would have put hero
        // 1 on slot 0.
        Assert.Equal([0, 0, 5, 0, 0], Team);
    }

    [Fact]
    public void A_trial_battle_opens_its_own_map_and_no_teams()
    {
        TestField.Formation(BattleType.TryPlay, 1);
        BattleManager.Instance.EnterBattle(1, quality: 1, lv: 5, heroExclusiveLv: -1);
        Settle();

        Assert.Equal("scene_2d_motel_left", Camera.Main!.Node.Root.Name);
        Assert.Equal([0, 0, 0, 0, 0], Team);
        Assert.True(TestField.BattleRoot.Object.Active);
    }
}
