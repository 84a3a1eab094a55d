namespace Thornmere.Engine;

/// <summary>What a grid has a fixed number of.</summary>
public enum GridLimit
{
    /// <summary>As many columns as fit its width; it fills row by row.</summary>
    None,

    /// <summary>It fills row by row and grows downwards.</summary>
    Columns,

    /// <summary>It fills column by column and grows to the right.</summary>
    Rows,
}

/// <summary>Puts its children in cells of one size.</summary>
public sealed class GridLayout : LayoutGroup
{
    [Stored]
    public Vector2 CellSize { get; set => Rearrange(ref field, value); } = new(100);

    [Stored]
    public Vector2 Spacing { get; set => Rearrange(ref field, value); }

    [Stored]
    public GridLimit Limit { get; set => Rearrange(ref field, value); }

    /// <summary>How many columns or rows the limit allows; at least 1.</summary>
    [Stored]
    public int LimitCount { get; set => Rearrange(ref field, Math.Max(value, 1)); } = 1;

    private Vector2 Step => CellSize + Spacing;

    private Axis FillAxis => Limit == GridLimit.Rows ? Axis.Vertical : Axis.Horizontal;

    private int CellsInLine => Limit == GridLimit.None
        ? Math.Max((int)((RoomAlong(Axis.Horizontal) + Spacing.X + 0.01f) / Step.X), 1)
        : LimitCount;

    public override SizeWish WishAlong(Axis axis)
    {
        using var members = RentMembers();
        var count = members.Items.Count;
        if (Limit == GridLimit.None && axis == Axis.Horizontal)
            return new SizeWish(Padded(1), Padded(count));

        var size = Padded(axis == FillAxis ? LimitCount : LinesFor(count));
        return new SizeWish(size, size);

        float Padded(int cells) => LengthOf(cells, axis) + Padding.Along(axis);
    }

    protected internal override bool Sizes(Axis axis) => true;

    protected internal override void Arrange(Axis axis)
    {
        using var members = RentMembers();
        var (count, inLine) = (members.Items.Count, CellsInLine);
        var start = StartOf(LengthOf(axis == FillAxis ? Math.Min(inLine, count) : LinesFor(count), axis), axis);
        for (var i = 0; i < count; i++)
        {
            var cell = axis == FillAxis ? i % inLine : i / inLine;
            Place(members.Items[i], axis, start + cell * Step.Along(axis), CellSize.Along(axis));
        }
    }

    private int LinesFor(int count) => count == 0 ? 0 : (count - 1) / CellsInLine + 1;

    private float LengthOf(int cells, Axis axis) => cells == 0 ? 0 : cells * Step.Along(axis) - Spacing.Along(axis);
}
