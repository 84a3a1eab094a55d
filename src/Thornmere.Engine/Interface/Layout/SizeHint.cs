namespace Thornmere.Engine;

/// <summary>Overrides how much room its object asks for. A negative number leaves that wish as it is.</summary>
public sealed class SizeHint : LayoutPart
{
    /// <summary>The parent's layout group passes this object over.</summary>
    [Stored]
    public bool Ignored { get; set => Rearrange(ref field, value); }

    [Stored]
    public Vector2 MinSize { get; set => Rearrange(ref field, value); } = new(-1);

    [Stored]
    public Vector2 PreferredSize { get; set => Rearrange(ref field, value); } = new(-1);

    /// <summary>Its weight when spare room is shared out.</summary>
    [Stored]
    public Vector2 Stretch { get; set => Rearrange(ref field, value); } = new(-1);

    internal SizeWish Amend(SizeWish wish, Axis axis)
    {
        return new SizeWish(Or(MinSize, wish.Min), Or(PreferredSize, wish.Preferred), Or(Stretch, wish.Stretch));

        float Or(Vector2 setting, float otherwise) => setting.Along(axis) >= 0 ? setting.Along(axis) : otherwise;
    }
}
