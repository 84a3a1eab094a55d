namespace Thornmere.Host.Tests;

/// <summary>A line-up on the bare map, whose left slots stand at x = -13, -10, -7, -4 and -1.</summary>
public abstract class LineUpTest : FieldTest
{
    /// <summary>The published team, with 0 for an empty slot.</summary>
    protected static long[] Team => [.. LineUp.AtkPlayers.Select(hero => hero?.Id ?? 0)];

    protected static string[] Halos => [.. Map.leftarryList.Select(HaloOf)];

    protected static Vector3 Slot(int index) => new(-13 + 3 * index, 0, 0);

    protected static Node Marker(int index) => Map.leftarryList[index].Child(0);

    protected static string HaloOf(Node slot) =>
        slot.Object.FindBelow<SpriteRenderer>()!.Sprite!.Name["halo_".Length..];

    protected static RoleControl ActorOf(long id) =>
        Scenes.FindAll<RoleControl>(includeInactive: true).Single(actor => actor.player?.Id == id);

    /// <summary>Checks the team, and that each hero's model stands on its slot.</summary>
    protected static void AssertStanding(params long[] ids)
    {
        Assert.Equal(ids, Team);
        foreach (var (index, id) in ids.Index().Where(slot => slot.Item != 0))
            AssertNear(Slot(index), ActorOf(id).Node.Child(0).Position);
    }

    /// <summary>Opens the chapter's line-up against two monsters, and waits for the actors.</summary>
    protected void Open(params long[] formation)
    {
        TestField.Formation(BattleType.Chapter, formation);
        var monsters = new TeamData
        {
            Positions = [101, 0, 102, 0, 0],
            Roles = [TestField.Role(101, row: 11, level: 5), TestField.Role(102, row: 12, level: 120, quality: 2)],
        };
        LineUp.OpenArray(forbattle: true, (int)BattleType.Chapter, [monsters], 0);
        Settle();
    }

    protected void Settle() => Game.Step(12);
}
