namespace Thornmere.Host.Widgets;

/// <summary>Gives another rectangle its own size, plus a margin and up to a limit.</summary>
public sealed class UIControlSize : LayoutDriver
{
    private bool isChange;

    /// <summary>The rectangle that follows.</summary>
    [Stored]
    public RectNode? Rect { get; set => Rearrange(ref field, value); }

    [Stored]
    public bool controlHeight { get; set => Rearrange(ref field, value); }

    [Stored]
    public bool controlWidth { get; set => Rearrange(ref field, value); }

    [Stored]
    public Vector2 maxSize { get; set => Rearrange(ref field, value); } = new(float.MaxValue);

    /// <summary>Added on each controlled axis.</summary>
    [Stored]
    public Vector2 offestSize { get; set => Rearrange(ref field, value); }

    protected override void Arrange(Axis axis) => isChange |= axis == Axis.Horizontal ? controlWidth : controlHeight;

    protected override void OnAfterLayout()
    {
        if (!isChange || !Rect.Exists())
            return;

        var margin = new Vector2(controlWidth ? offestSize.X : 0, controlHeight ? offestSize.Y : 0);
        Rect.Size = Vector2.Min(RectNode.Size + margin, maxSize);
        isChange = false;
    }
}
