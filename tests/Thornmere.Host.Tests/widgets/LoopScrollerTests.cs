/*
 * Checks the scrollers that show a long list with a few reused items, in the C# form and in its
 * Lua twin. Init sets the entry count and a fill function; moving the content then refills items
 * that left the visible band with entries that came in. The cells are 95 high with a gap of 5, so
 * rows lie 100 apart and a view of 500 needs six of them.
 */
namespace Thornmere.Host.Tests;

public sealed class LoopScrollerTests
{
    private static WidgetStage<T> Scroller<T>(string settings = "_movement: Vertical, maxPerLine: 1")
        where T : Component => new($$"""
            /list:
              rect: center 500 500
              {{typeof(T).Name}}: {itemPrefab: item, cellHeight: 95, {{settings}} }
              /item: {rect: top-left 500 95, Text: {} }
            """);

    /// <summary>
    /// Sorted from top to bottom, so that the result does not depend on the order in which items
    /// were reused.
    /// </summary>
    private static string Shown(LoopScrollerView view) => string.Join(' ', view.GetItems()
        .OrderByDescending(item => item.Node.LocalPosition.Y)
        .Select(item => item.Get<Text>()!.Value));

    [Fact]
    public void Items_that_leave_the_band_show_the_entries_that_enter_it()
    {
        using var stage = Scroller<LoopScrollerView>();
        var view = stage.Widget;
        view.Init(2000, (index, item) => item.Get<Text>()!.Value = item.Name, true);
        Assert.Equal("Item_000 Item_001 Item_002 Item_003 Item_004 Item_005", Shown(view));

        view.UpdateContentPos(0, 99_700);
        Assert.Equal("Item_997 Item_998 Item_999 Item_1000 Item_1001 Item_1002", Shown(view));
        // 2000 rows of 100, less the gap after the last, make 199,995.
        Assert.Equal((6, 199_995), (view.Content.ChildCount, view.Content.Height));

        view.ItemToCenter(view.GetItem(1002)!);
        // The lower edge of entry 1002 meets that of the view: 100,200 + 95 - 500 = 99,795.
        Assert.Equal(99_795, view.Content.AnchoredPosition.Y);

        view.Init(3, (index, item) => item.Get<Text>()!.Value = $"{index}", false);
        Assert.Equal("0 1 2", Shown(view));
        Assert.Equal(3, view.Content.Children.ToArray().Count(item => item.Get<CanvasGroup>()!.Alpha > 0));
    }

    [Fact]
    public void Entries_are_inserted_and_deleted_in_place()
    {
        using var stage = Scroller<LoopScrollerView>();
        var (view, data) = (stage.Widget, "abcdefghij");
        view.Init(data.Length, (index, item) => item.Get<Text>()!.Value = $"{data[index]}", true);

        // The fill function reads this captured variable, so the data must change before the view
        // is told.
        data = "abcdefghi";
        view.DelItem(9);
        data = "acdefghi";
        view.DelItem(1);
        Assert.Equal("a c d e f g", Shown(view));

        data = "acXdefghi";
        view.AddItem(2);
        Log.Enabled = true;
        // With nine entries, an insertion at 10 and a deletion at 9 are out of range. Both are
        // logged and leave the view as it was.
        view.AddItem(10);
        view.DelItem(9);
        Assert.Equal(("a c X d e f g", 9), (Shown(view), view.DataCount));
        Assert.Equal(["添加错误:10", "删除错误:9"], stage.Game.Logged.TakeLast(2));
    }

    [Fact]
    public void The_script_twin_fills_through_a_path_as_it_is_dragged()
    {
        using var stage = Scroller<LoopScrollerViewLua>("maxPerLine: 2, cellWidth: 190, cellWidthScale: 0.5");
        stage.Run("""
            Shop = {fill = function(i, item) note(i) end}
            widget:InitLua(100, "Shop.fill", true)
            widget.Object:Get(Engine.ScrollView).Changed:Add(function(place) widget:OnValueChange(place) end)
            """, frames: 1);
        Assert.Equal("0 1 2 3 4 5 6 7 8 9 10 11", stage.TakeCalls());

        stage.Game.Drag(new Vector2(500, 640), new Vector2(370, 640), frames: 60);
        Assert.Equal("12 13", stage.TakeCalls());
        // With two to a column, entry 13 is in column 6, row 1. Columns lie 190 * 0.5 + 5 = 100
        // apart, which gives x = 600.
        Assert.Equal(new Vector3(600, -100, 0), stage.Widget.GetItem(13)!.Node.LocalPosition);
    }
}
