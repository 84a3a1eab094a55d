namespace Thornmere.Host.Widgets;

public sealed partial class MyScrollList
{
    /// <summary>The number of items in a line, across the way it scrolls.</summary>
    public int wcount => Grid.LimitCount;

    private Axis Along => View.Horizontal ? Axis.Horizontal : Axis.Vertical;

    private Axis Across => View.Horizontal ? Axis.Vertical : Axis.Horizontal;

    /// <summary>The way the grid travels as the list scrolls on.</summary>
    private Vector2 move => View.Horizontal ? -Vector2.UnitX : View.Vertical ? Vector2.UnitY : Vector2.Zero;

    /// <summary>From one line to the next.</summary>
    private int Step => StepAlong(Along);

    /// <summary>How far the list has been scrolled from its start.</summary>
    private float Scrolled => View.Horizontal ? -gridTrans.AnchoredPosition.X : gridTrans.AnchoredPosition.Y;

    private int ItemsInView => loopcount - ShowOffect * wcount;

    /// <summary>Stores the number of entries and resizes the content, and does nothing else.</summary>
    public void SetDataCount(int count)
    {
        dataCount = count;
        setPanelSize();
    }

    /// <summary>Puts an item in the cell of a data index.</summary>
    public void SetItemPosition(Node tran, int value)
    {
        var (line, place) = Math.DivRem(value, wcount);
        var cell = View.Horizontal ? new Vector2(line, place) : new Vector2(place, line);
        var centre = (Grid.CellSize + Grid.Spacing) * cell + Grid.CellSize / 2;
        tran.LocalPosition = new Vector3(centre.X + Grid.Padding.Left, -(centre.Y + Grid.Padding.Top), 0);
        SortItemSiblingIndex(value);
    }

    /// <summary>With <see cref="ItemSortIsInverse"/>, draws an index's item under those of all lower ones.</summary>
    public void SortItemSiblingIndex(int nowItemIdex)
    {
        if (!ItemSortIsInverse || ItemFor(nowItemIdex) is not { } item)
            return;

        var beneath = 0;
        foreach (var child in gridTrans.Children)
        {
            var shown = child.Object.DataIndex();
            if (child != item.Node && (shown == ListItems.NoIndex || shown >= nowItemIdex))
                beneath++;
        }

        item.Node.SiblingIndex = beneath;
    }

    private int StepAlong(Axis axis) => Math.Max((int)(Grid.CellSize + Grid.Spacing).Along(axis), 1);

    private void setPanelSize(CallBack? after = null)
    {
        var linesInView = move == Vector2.Zero ? 0 : (int)(RectNode.Size.Along(Along) / Step);
        loopcount = Math.Max(1, Math.Min(wcount * (linesInView + ShowOffect), dataCount));

        // Whichever way the list scrolls, top and bottom padding lengthen it and left and right padding widen it.
        var length = Span(Along, ListItems.LinesFor(dataCount, wcount)) + Grid.Padding.Vertical;
        var breadth = Span(Across, wcount) + Grid.Padding.Horizontal;
        gridTrans.SizeDelta = Vector2.Zero.With(Along, length).With(Across, breadth);
        after?.Invoke();

        float Span(Axis axis, int cells) => (float)StepAlong(axis) * cells - Grid.Spacing.Along(axis);
    }

    private void ScrollToLine(int line, float extra = 0) =>
        gridTrans.AnchoredPosition = move * (extra + (float)Step * line);

    /// <summary>Sets the normalized position on each axis that scrolls.</summary>
    private void ScrollToShare(float horizontal, float vertical) =>
        View.NormalizedPosition = new Vector2(horizontal, vertical);
}
