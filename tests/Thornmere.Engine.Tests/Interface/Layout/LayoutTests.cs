/*
 * Checks where layout groups put their children and how size fitters and groups agree on sizes.
 * Tests build a small tree in the canvas world and step it, after which positions are read through
 * OnScreen or sizes from the nodes; one test uses Layout.RebuildNow to get the result without a
 * frame. FittedColumn supplies the padded column used for nested cases, and Watcher counts layout
 * runs to show when none take place.
 */
namespace Thornmere.Engine.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly CanvasWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_row_follows_its_children_as_they_come_go_and_change()
    {
        var row = _world.Add<HorizontalLayout>(0, 0, 200, 100);
        (row.Spacing, row.Padding, row.Alignment) = (10, new Edges(20, 0, 0, 0), Alignment.Center);
        var (a, b) = (_world.Box(0, 0, 40, 20, row), _world.Box(0, 0, 30, 60, row));
        b.Pivot = new Vector2(0.5f);
        _world.Add<SizeHint>(0, 0, 500, 500, row).Ignored = true;
        _world.Step();
        // The children need 40 + 10 + 30 = 80 of the 180 left after padding, so half of the spare
        // 100 puts a at 20 + 50 = 70 and b at 120. The ignored child takes no room, and the moved
        // pivot of b has no effect on its place.
        Assert.Equal((new Rect(70, 40, 40, 20), new Rect(120, 20, 30, 60)), (OnScreen(a), OnScreen(b)));

        a.Width = 60;
        _world.Step();
        Assert.Equal(130, OnScreen(b).X);

        b.MakeFirstSibling();
        _world.Step();
        Assert.Equal(60, OnScreen(b).X);

        a.Object.Active = false;
        _world.Step();
        // Only b is left: 20 + (180 - 30) / 2 = 95, with no spacing for the inactive child.
        Assert.Equal(95, OnScreen(b).X);
    }

    /// <summary>
    /// Least sizes are 20 and 40, preferred ones 100 each. Room of 20 still gives the least sizes,
    /// so the row overflows. Room of 130 leaves 70 for a shortfall of 80 + 60, so each gets half of
    /// what it lacks. Of 400, the spare 200 goes to b alone, but Fill lets a take part with a
    /// weight of 1 against 3.
    /// </summary>
    [Theory]
    [InlineData(ChildSizing.Preferred, 20, 20, 40)]
    [InlineData(ChildSizing.Preferred, 130, 60, 70)]
    [InlineData(ChildSizing.Preferred, 400, 100, 300)]
    [InlineData(ChildSizing.Fill, 400, 150, 250)]
    public void Room_goes_to_least_sizes_then_to_preferred_ones_then_to_whatever_stretches(
        ChildSizing sizing, float room, float first, float second)
    {
        var row = _world.Add<HorizontalLayout>(0, 0, room, 100);
        var (a, b) = (_world.Add<SizeHint>(0, 0, 1, 1, row), _world.Add<SizeHint>(0, 0, 1, 1, row));
        (row.Widths, a.MinSize, b.MinSize, b.Stretch) = (sizing, new Vector2(20), new Vector2(40), new Vector2(3));
        a.PreferredSize = b.PreferredSize = new Vector2(100);

        _world.Step();

        Assert.Equal((first, second), (a.RectNode.Width, b.RectNode.Width));
    }

    /// <summary>
    /// Without a limit 170 units hold three cells (50 + 10 + 50 + 10 + 50), so the fifth is second
    /// in row two. Two columns put it first in row three. Two rows are filled column by column, so
    /// it heads the third column.
    /// </summary>
    [Theory]
    [InlineData(GridLimit.None, 70, 930, 80)]
    [InlineData(GridLimit.Columns, 10, 890, 120)]
    [InlineData(GridLimit.Rows, 130, 970, 80)]
    public void A_grid_fills_its_lines_and_asks_for_their_room(GridLimit limit, float x, float y, float height)
    {
        var grid = _world.Add<GridLayout>(0, 1000, 180, 0);
        (grid.CellSize, grid.Spacing, grid.Padding) = (new Vector2(50, 30), new Vector2(10), new Edges(10, 0, 0, 10));
        (grid.Limit, grid.LimitCount, grid.RectNode.Pivot) = (limit, 2, Vector2.UnitY);
        grid.Object.Add<SizeFitter>().Vertical = Fit.Preferred;
        var cells = Enumerable.Range(0, 5).Select(_ => _world.Box(0, 0, 1, 1, grid)).ToArray();

        _world.Step();

        Assert.Equal(new Rect(x, y, 50, 30), OnScreen(cells[4]));
        Assert.Equal(height, grid.RectNode.Height);
    }

    [Theory]
    [InlineData(ChildSizing.Keep)]
    [InlineData(ChildSizing.Preferred)]
    public void A_longer_text_grows_the_panels_around_it_at_once_when_asked(ChildSizing heights)
    {
        var outer = FittedColumn(parent: null, heights);
        var text = _world.Add<Text>(0, 0, 1, 1, FittedColumn(outer, ChildSizing.Preferred));
        (text.FontSize, text.Value) = (20, "荆棘");
        _world.Step();
        // One line of 25 and two paddings of 20 make 65. The longer text wraps at 60, three
        // characters to a line, and its second line makes 90.
        Assert.Equal(65, outer.RectNode.Height);

        text.Value = "荆棘沼泽王国";
        Layout.RebuildNow(outer.Node);

        Assert.Equal(new Vector2(60, 50), text.RectNode.Size);
        Assert.Equal(90, outer.RectNode.Height);
    }

    [Fact]
    public void A_settled_layout_is_left_alone_even_when_a_fitter_disagrees_with_its_group()
    {
        var column = FittedColumn(parent: null, ChildSizing.Keep);
        var text = _world.Add<Text>(0, 0, 1, 1, column);
        (text.Value, text.Object.Add<SizeFitter>().Horizontal) = ("a", Fit.Preferred);
        var watcher = column.Object.Add<Watcher>();
        _world.Step();
        watcher.Runs = 0;

        column.RectNode.AnchoredPosition += Vector2.One;
        text.Color = Color.Grey;
        _world.Step(3);

        // The group sets the text to 100 - 20 = 80 wide while the fitter wants the width of one
        // letter. The group's width stands, and the disagreement must not start a new run in each
        // frame.
        Assert.Equal((0, 80), (watcher.Runs, text.RectNode.Width));
    }

    /// <summary>
    /// Goes by the lower left corner, so pivots do not matter; the size is taken unscaled, which
    /// fits only nodes without scale or turn.
    /// </summary>
    private static Rect OnScreen(RectNode node) => new(node.LocalToScreen(node.Rect.Min, camera: null), node.Size);

    private VerticalLayout FittedColumn(Component? parent, ChildSizing heights)
    {
        var column = _world.Add<VerticalLayout>(0, 0, 100, 0, parent);
        (column.Padding, column.Widths, column.Heights) = (new Edges(10, 10, 10, 10), ChildSizing.Fill, heights);
        column.Object.Add<SizeFitter>().Vertical = Fit.Preferred;
        return column;
    }

    private sealed class Watcher : LayoutDriver
    {
        public int Runs { get; set; }

        protected internal override void Arrange(Axis axis) => Runs++;
    }
}
