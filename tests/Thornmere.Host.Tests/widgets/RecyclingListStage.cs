/*
 * Gives the recycling list tests a scene, a way to start a data set and an independent check of
 * what is visible. The constructor defines a Lua fill function that writes the index plus the
 * global shift into the item. Show starts a fill and lets it finish; Watch then steps the game,
 * works out from the scroll offset which entries must be visible, and compares each with its
 * expected cell and text.
 */
namespace Thornmere.Host.Tests;

/// <summary>A recycling list of 500 by 500, with cells of 100, whose items say what they were filled for.</summary>
internal sealed class RecyclingListStage : IDisposable
{
    private const int Cell = 100;

    private readonly int _perLine;
    private readonly int _padding;
    private readonly bool _horizontal;

    public RecyclingListStage(int perLine = 1, bool horizontal = false, int padding = 0, string settings = "")
    {
        (_perLine, _horizontal, _padding) = (perLine, horizontal, padding);
        Stage = new WidgetStage<MyScrollList>($$"""
            /list:
              rect: center 500 500
              PointerArea:
              ScrollView: {content: grid, {{(horizontal ? "horizontal: true, vertical: false" : "")}} }
              MyScrollList: {{{settings}}}
              /item: {active: false, Text: {} }
              /grid:
                rect: top-left 500 500
                GridLayout: {cellSize: {{Cell}}, limit: Columns, limitCount: {{perLine}}, padding: 0 {{padding}} 0 0}
            """, ("builtin/row.yaml", "rect: center 9 9\nText:\n/mark: {}"));
        // A test that changes shift and expects the new text proves that the item was filled
        // again, or, with a negative shift, that it kept its old text.
        Stage.Run("shift = 0 function fill(item, i) item.Object:Get(Engine.Text).Value = i + shift note(i) end");
    }

    public WidgetStage<MyScrollList> Stage { get; }

    public MyScrollList List => Stage.Widget;

    public RectNode Grid => Stage["list/grid"];

    /// <summary>
    /// Moving onwards shifts the grid left or up, so the sign differs and the result grows in both
    /// directions.
    /// </summary>
    public float Scrolled => _horizontal ? -Grid.AnchoredPosition.X : Grid.AnchoredPosition.Y;

    /// <summary>
    /// Items keep their sibling order here, and their names must be entry numbers or the parse
    /// throws.
    /// </summary>
    public IEnumerable<int> Shown =>
        Grid.Children.ToArray().Where(item => item.Object.Active).Select(item => int.Parse(item.Name));

    /// <summary>Starts a data set and waits until it is all there.</summary>
    public void Show(int count, int from = 0)
    {
        Stage.Run($"widget:StartUpdataDragInfo({count}, fill, nil, {from})", frames: 12);
        Stage.TakeCalls();
    }

    /// <summary>Runs frames, and after each checks every entry that lies in the view.</summary>
    public void Watch(int frames = 1, int shift = 0)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Stage.Game.Step();
            var first = Math.Max((int)Math.Floor((Scrolled - (double)_padding) / Cell), 0) * _perLine;
            var end = (int)Math.Ceiling((Scrolled + 500.0 - _padding) / Cell) * _perLine;
            for (var entry = first; entry < Math.Min(end, List.DataCount); entry++)
                AssertInItsCell(entry, shift);

            Assert.Distinct(Shown);
            Assert.All(Shown, entry => Assert.InRange(entry, 0, List.DataCount - 1));
        }
    }

    public void Dispose() => Stage.Dispose();

    private void AssertInItsCell(int entry, int shift)
    {
        var item = List.GetItem(entry);
        Assert.True(item is { Object.Active: true }, $"There is a gap at {entry}.");
        Assert.Equal($"{entry + shift}", item.Get<Text>()!.Value);

        var (along, across) = (entry / _perLine * Cell + 50, entry % _perLine * Cell + 50);
        var centre = _horizontal ? new Vector2(along, -across) : new Vector2(across, -along - _padding);
        Assert.Equal(centre, item.LocalPosition.XY());
    }
}
