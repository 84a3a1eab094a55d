/*
 * Lays out a group's children in a row or column, one axis per call. Both measuring and arranging
 * first collect one wish per member, in member order, so the two lists can be walked by the same
 * index. Along the line the members share the room; across it each is sized and aligned alone.
 */
namespace Thornmere.Engine;

/// <summary>How a row or a column sizes its children along one axis.</summary>
public enum ChildSizing
{
    /// <summary>Each keeps the size it has.</summary>
    Keep,

    /// <summary>Each gets the size it asks for, as far as there is room.</summary>
    Preferred,

    /// <summary>Like <see cref="Preferred"/>, and they also grow to take up all spare room.</summary>
    Fill,
}

/// <summary>Puts its children side by side, from left to right.</summary>
public sealed class HorizontalLayout() : LineLayout(Axis.Horizontal);

/// <summary>Puts its children below one another, from the top down.</summary>
public sealed class VerticalLayout() : LineLayout(Axis.Vertical);

/// <summary>Puts its children in one line.</summary>
public abstract class LineLayout(Axis direction) : LayoutGroup
{
    [Stored]
    public float Spacing { get; set => Rearrange(ref field, value); }

    [Stored]
    public ChildSizing Widths { get; set => Rearrange(ref field, value); }

    [Stored]
    public ChildSizing Heights { get; set => Rearrange(ref field, value); }

    public override SizeWish WishAlong(Axis axis)
    {
        using var members = RentMembers();
        using var wishes = RentWishes(members.Items, axis);
        var total = Total(wishes.Items, axis);
        return total with { Min = total.Min + Padding.Along(axis), Preferred = total.Preferred + Padding.Along(axis) };
    }

    protected internal override bool Sizes(Axis axis) => SizingAlong(axis) != ChildSizing.Keep;

    protected internal override void Arrange(Axis axis)
    {
        using var members = RentMembers();
        using var wishes = RentWishes(members.Items, axis);
        if (axis == direction)
            ShareRoom(members.Items, wishes.Items);
        else
            AlignAcross(members.Items, wishes.Items, axis);
    }

    /// <summary>
    /// Between minimum and preferred sizes, all members give up the same fraction of their slack.
    /// With wishes of 20 to 60 and 40 to 80, no spacing and room for 100, squeeze is 40 / 80 = 0.5
    /// and the sizes become 40 and 60. With less room than the minimums need, squeeze stops at 1
    /// and the line overflows.
    /// </summary>
    private void ShareRoom(List<RectNode> members, List<SizeWish> wishes)
    {
        var total = Total(wishes, direction);
        var room = RoomAlong(direction);
        var give = total.Preferred - total.Min;
        var squeeze = give > 0 ? Math.Clamp((total.Preferred - room) / give, 0, 1) : 0;
        var extra = total.Stretch > 0 ? Math.Max(room - total.Preferred, 0) / total.Stretch : 0;
        // The total includes the gaps, so granting it gives the length of the whole line, which
        // alignment needs before the first child is placed.
        var start = StartOf(Grant(total), direction);
        for (var i = 0; i < members.Count; i++)
        {
            var size = Grant(wishes[i]);
            Place(members[i], direction, start, size);
            start += size + Spacing;
        }

        float Grant(SizeWish wish) => wish.Preferred - (wish.Preferred - wish.Min) * squeeze + wish.Stretch * extra;
    }

    private void AlignAcross(List<RectNode> members, List<SizeWish> wishes, Axis axis)
    {
        var room = RoomAlong(axis);
        for (var i = 0; i < members.Count; i++)
        {
            var wish = wishes[i];
            // The minimum wins even over the room, so a child may stick out; any positive stretch
            // takes the full room, whatever its weight.
            var size = Math.Max(wish.Min, wish.Stretch > 0 ? room : Math.Min(room, wish.Preferred));
            Place(members[i], axis, StartOf(size, axis), size);
        }
    }

    private SizeWish Total(List<SizeWish> wishes, Axis axis)
    {
        // Gaps count towards both minimum and preferred, so squeezing leaves them whole.
        var gaps = axis == direction ? Spacing * Math.Max(wishes.Count - 1, 0) : 0;
        var total = new SizeWish(gaps, gaps);
        foreach (var wish in wishes)
        {
            total = axis == direction
                ? new SizeWish(total.Min + wish.Min, total.Preferred + wish.Preferred, total.Stretch + wish.Stretch)
                : SizeWish.Max(total, wish);
        }

        return total;
    }

    private ScratchList<SizeWish> RentWishes(List<RectNode> members, Axis axis)
    {
        var wishes = ScratchList<SizeWish>.Rent();
        var sizing = SizingAlong(axis);
        foreach (var member in members)
        {
            var size = member.Size.Along(axis);
            // A kept size is both minimum and preferred with no stretch, so sharing cannot alter
            // it.
            var wish = sizing == ChildSizing.Keep ? new SizeWish(size, size) : Layout.WishOf(member, axis);
            wishes.Items.Add(sizing == ChildSizing.Fill && wish.Stretch == 0 ? wish with { Stretch = 1 } : wish);
        }

        return wishes;
    }

    private ChildSizing SizingAlong(Axis axis) => axis == Axis.Horizontal ? Widths : Heights;
}
