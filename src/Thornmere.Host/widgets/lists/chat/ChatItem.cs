namespace Thornmere.Host.Widgets;

/// <summary>Sizes a message's bubble, and the whole item, to its text.</summary>
public sealed class ChatItem : Component
{
    private const float minHeght = 140;
    private const float RootDrop = 50;

    private static readonly Vector2 BubbleMargin = new(40, 30);

    /// <summary>The size fitter of the message's text.</summary>
    public SizeFitter content = null!;

    /// <summary>The bubble.</summary>
    public RectNode bg = null!;

    /// <summary>The whole item.</summary>
    public RectNode baseTf = null!;

    /// <summary>The line with the sender's name.</summary>
    public RectNode titleName = null!;

    /// <summary>Holds the name and the bubble. Anchored at the item's middle, it is kept near its top.</summary>
    public RectNode root = null!;

    // Not in OnStart: the list measures a new item in the frame in which it first shows it.
    protected override void OnCreate()
    {
        content.ChangeCallBack(FitTo);
        FitTo(content.RectNode.SizeDelta);
    }

    private void FitTo(Vector2 textSize)
    {
        bg.SizeDelta = textSize + BubbleMargin;
        baseTf.Height = Math.Max(titleName.Height + bg.Height, minHeght);
        root.AnchoredPosition = new Vector2(0, baseTf.Height * 0.5f - RootDrop);
    }
}
