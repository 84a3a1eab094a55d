namespace Thornmere.Engine;

public enum Fit
{
    None,
    Min,
    Preferred,
}

/// <summary>Gives its rectangle the size that its text, image or layout group asks for.</summary>
public sealed class SizeFitter : LayoutDriver
{
    [Stored]
    public Fit Horizontal { get; set => Rearrange(ref field, value); }

    [Stored]
    public Fit Vertical { get; set => Rearrange(ref field, value); }

    protected internal override void Arrange(Axis axis)
    {
        var fit = axis == Axis.Horizontal ? Horizontal : Vertical;
        if (fit == Fit.None || IsSizedByParent(axis))
            return;

        var wish = Layout.WishOf(Node, axis);
        RectNode.SetSize(axis, fit == Fit.Min ? wish.Min : wish.Preferred);
    }

    // Two drivers of one size would undo each other for ever.
    private bool IsSizedByParent(Axis axis) =>
        Node.Parent?.Get<LayoutGroup>() is { IsRunning: true } group
        && group.Sizes(axis) && LayoutGroup.TakesPart(Node);
}
