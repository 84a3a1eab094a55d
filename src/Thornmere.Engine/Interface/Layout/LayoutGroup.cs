namespace Thornmere.Engine;

/// <summary>Places its active children, anchored to its top left corner, and asks for the room they need.</summary>
public abstract class LayoutGroup : LayoutDriver, ISizeSource
{
    private static readonly Vector2 TopLeft = new(0, 1);

    [Stored]
    public Edges Padding { get; set => Rearrange(ref field, value); }

    [Stored]
    public Alignment Alignment { get; set => Rearrange(ref field, value); }

    public abstract SizeWish WishAlong(Axis axis);

    internal static bool TakesPart(Node child) =>
        child is RectNode { Object.Active: true, IsDying: false }
        && child.Get<SizeHint>() is not { Enabled: true, Ignored: true };

    /// <summary>Whether it decides how large its children are along an axis.</summary>
    protected internal abstract bool Sizes(Axis axis);

    /// <summary>The children that take part, in order.</summary>
    protected ScratchList<RectNode> RentMembers()
    {
        var members = ScratchList<RectNode>.Rent();
        foreach (var child in Node.Children)
        {
            if (TakesPart(child))
                members.Items.Add((RectNode)child);
        }

        return members;
    }

    /// <summary>The room inside the padding.</summary>
    protected float RoomAlong(Axis axis) => RectNode.Size.Along(axis) - Padding.Along(axis);

    /// <summary>Where content of a given size begins once aligned, from the left or the top.</summary>
    protected float StartOf(float size, Axis axis) =>
        (axis == Axis.Horizontal ? Padding.Left : Padding.Top)
        + (RoomAlong(axis) - size) * Alignment.Share().Along(axis);

    /// <param name="start">From the group's left or top edge to the child's.</param>
    protected static void Place(RectNode child, Axis axis, float start, float size)
    {
        var sizes = child.Size.With(axis, size);
        child.AnchorMin = child.AnchorMax = TopLeft;
        child.SizeDelta = sizes;
        var pivot = axis == Axis.Horizontal ? start + size * child.Pivot.X : -start - size * (1 - child.Pivot.Y);
        child.AnchoredPosition = child.AnchoredPosition.With(axis, pivot);
    }

    protected override void OnChildrenChanged() => Layout.MarkStale(Node);

    protected override void OnChildChanged() => Layout.MarkStale(Node);
}
