/*
 * Checks the dungeon manager and the escape dungeon it runs: the map of nodes, walking it,
 * entering again and the countdown. The tests go through the shared DungeonManager.Instance, while
 * each gets a TestArena for its team and clock. A walk needs its calls in order: Enter, Select,
 * StartAction, EndAction.
 */
namespace Thornmere.Host.Tests;

public sealed class DungeonTests : IDisposable
{
    private readonly TestArena _arena = new();

    private static DungeonManager Dungeons => DungeonManager.Instance;

    public void Dispose() => _arena.Dispose();

    [Fact]
    public void The_escape_map_branches_level_by_level()
    {
        var escape = new Escape();

        // Each part between bars lists the successors of one node, counted from 0. Nothing leads
        // to node 2, so no path to it exists.
        Assert.Equal(
            "1|3 4|4 5|6|6 7|7|8 9|9 10|11|11 12|12|13 14|14 15|16|16 17|17|18 19|19 20|21|21 22|22|23|23|24||",
            string.Join('|', escape.indexMap.Select(successors => string.Join(' ', successors))));
        Assert.Equal([24, 25], escape.levelIndexMap[11]);
        Assert.Null(escape.GetPath(0, 2));
    }

    [Fact]
    public void A_walk_moves_on_when_the_node_s_action_ends()
    {
        Dungeons.Enter(Visit("start", "first"));
        var escape = (Escape)Dungeons.CurrDungeon!;

        Assert.Equal([1], escape.Select(1)!);
        // A second choice is refused while the first is still under way.
        Assert.Null(escape.Select(1));
        escape.StartAction();
        // Node 1 takes the action at index 1 of the data. The position stays at 0 until that
        // action ends.
        Assert.Equal(("first", true, 0), (escape.currAction!.sid, escape.currAction.Pause, escape.posIndex));
        escape.EndAction();
        Assert.Equal((1, 1), (escape.posIndex, escape.selectedIndexs.Single()));
    }

    [Fact]
    public void Entering_again_starts_from_the_new_data_alone()
    {
        Dungeons.Enter(Visit("start", "old"));
        var escape = Dungeons.CurrDungeon!;
        escape.Select(1);
        Dungeons.Enter(Visit("start", "ignored"));
        // Entering the dungeon one is already in keeps the running visit and adds no second team.
        Assert.Equal("old", escape.actions.Single().sid);
        Assert.Single(UserSystem.Current.players);

        Dungeons.Enter(new BaseDungeonData { type = 2 });
        Assert.Empty(UserSystem.Current.players);
        Dungeons.Enter(Visit("start", "new"));

        // The same Escape object serves the new visit, so the old choice, action and card must be
        // gone, or this choice would be refused and Single would throw.
        Assert.Equal([1], escape.Select(1)!);
        Assert.Equal(("new", "new"), (escape.actions.Single().sid, escape.skillCards.Single().sid));
        Assert.Single(UserSystem.Current.players);
    }

    [Fact]
    public void The_countdown_runs_from_the_nearer_end_down_to_zero()
    {
        var now = (int)_arena.Machine.Clock.Now.ToUnixTimeSeconds();
        // The end 3 s away wins over the 600 s left. Type 7 is listed but not marked open, and
        // type 2 is not listed.
        Dungeons.Init([new() { type = 1, openState = true, leftTime = 600, endTime = now + 3 }, new() { type = 7 }]);
        Dungeons.Enter(Visit("start"));
        Assert.Equal([true, false, false], [Dungeons.IsOpen(1), Dungeons.IsOpen(2), Dungeons.IsOpen(7)]);

        _arena.StepSeconds(1);
        Assert.Equal(2, Dungeons.CurrDungeon!.CountDown, 0.05);
        _arena.StepSeconds(3);
        Assert.Equal(0, Dungeons.CurrDungeon.CountDown);
    }

    /// <summary>
    /// Needs at least one name, since the card takes the last one.
    /// </summary>
    private EscapeData Visit(params string[] actions) => new()
    {
        type = 1,
        Roles = _arena.Team(1).Roles,
        actions = [.. actions.Select(name => new DungeonActionData { mapGridId = name })],
        skillCards = [new DungeonCardData { cardBufferId = actions[^1] }],
    };
}
