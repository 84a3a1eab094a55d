/*
 * Checks a scroll list that builds its items over several frames, by running Lua against a small
 * scene and reading back the fill calls, the items and the grid. ListWith lays out the scene and
 * defines the Lua function fill, which notes the index of each entry it is given; TakeCalls hands
 * over those notes as one string and starts afresh. Building takes frames, so the tests step the
 * game before they look.
 */
namespace Thornmere.Host.Tests;

public sealed class NormalScrollListTests
{
    private static WidgetStage<NormalScrollList> ListWith(string settings, int width = 350)
    {
        var stage = new WidgetStage<NormalScrollList>($$"""
            /list:
              rect: center {{width}} 300
              ScrollView: {content: grid}
              NormalScrollList: {content: grid, tempItem: item, {{settings}} }
              /item: {active: false}
              /grid: {rect: row-top 0 10, GridLayout: {cellSize: 100, spacing: 10} }
            """, ("row.yaml", "rect: center 9 9\nUIGoTable:"));
        stage.Run("function fill(item, i) note(i) end");
        return stage;
    }

    [Fact]
    public void A_long_list_is_built_over_frames_and_its_items_are_used_again()
    {
        using var list = ListWith("");
        list.Run("widget:StartUpdataDragInfo(10, fill)", frames: 1);
        // Three cells fit across 350 (3 * 100 + 2 * 10 = 320), so ten entries need four lines, 4 *
        // 100 + 3 * 10 = 430. The grid has its full height while only five items exist.
        Assert.Equal(("0 1 2 3 4", 430), (list.TakeCalls(), list["list/grid"].Height));
        list.Game.Step(2);
        Assert.Equal("5 6", list.TakeCalls());

        list.Run("widget:StartUpdataDragInfo(9, fill) widget:StartUpdataDragInfo(2, fill)", frames: 5);
        Assert.Equal(["0", "1"], list.Widget.items.Where(item => item.Object.Active).Select(item => item.Name));
        // Two entries need a single line of 100, but the grid stays as high as the view, 300.
        Assert.Equal(300, list["list/grid"].Height);

        list.Run("widget:StartUpdataDragInfo(8, fill)", frames: 8);
        Assert.Equal(8, list["list/grid"].ChildCount);
        Assert.All(list.Widget.items, item => Assert.True(item.Object.Active));
    }

    [Fact]
    public void A_view_narrower_than_a_cell_holds_one_item_to_a_line()
    {
        using var list = ListWith("", width: 60);
        list.Run("widget:StartUpdataDragInfo(4, fill)", frames: 5);

        Assert.Equal(("0 1 2 3", 430), (list.TakeCalls(), list["list/grid"].Height));
    }

    [Fact]
    public void Items_pop_in_only_when_they_fit_in_one_line()
    {
        using var list = ListWith("order: true");
        list.Run("widget:StartUpdataDragInfo(3, fill)", frames: 11);
        // The items start one after another, so after 11 frames two are growing and the third is
        // not.
        Assert.Equal([true, true, false], list.Widget.items.Select(item => item.LocalScale.X is > 0 and < 1));
        list.Game.StepSeconds(0.3f);
        // A fourth entry needs a second line, so the items must have full size after one frame.
        list.Run("widget:StartUpdataDragInfo(4, fill)", frames: 1);
        Assert.All(list.Widget.items, item => Assert.Equal(Vector3.One, item.LocalScale));
    }

    [Fact]
    public void A_hidden_list_returns_its_items_without_their_click_handlers()
    {
        using var list = ListWith("prefabName: row, isGetByPool: true, isAutoRecovery: true");
        list.Run("""
            widget:StartUpdataDragInfo(3, function(item)
                nodes = item.Object:Get(UIGoTable):CreateLuaGoTable()
                nodes._onclick = {}
            end)
            """, frames: 2);
        // Each fill overwrites the global nodes, so it ends up belonging to the third item, the
        // last one filled.
        var item = list.Widget.items[2];
        list.Widget.Object.Active = false;

        Assert.True(item.IsWithin(GamePoolManager.Instance.UIPool.tfRoot));
        Assert.Null(list.Game.Lua("return nodes._onclick"));
        Assert.Equal(0, list["list/grid"].ChildCount);

        list.Widget.Object.Active = true;
        list.Run("widget:StartUpdataDragInfo(2, fill)", frames: 2);
        Assert.Equal(2, list["list/grid"].ChildCount);
    }
}
