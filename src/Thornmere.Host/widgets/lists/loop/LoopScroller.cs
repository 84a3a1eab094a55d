namespace Thornmere.Host.Widgets;

/// <summary>
/// The body of both loop scrollers: turns its object into a scroll view, and shows any number of entries with the few
/// items of a band of lines. Its owner connects <see cref="OnValueChange"/> to the scroll view.
/// </summary>
public abstract partial class LoopScroller<TItem> : RectComponent
    where TItem : LoopScrollItemBase<TItem>, new()
{
    private const float AtStart = 0.01f;

    public Arrangement _movement;
    public int maxPerLine = 5;

    /// <summary>The gap between lines.</summary>
    public int cellPadiding = 5;

    /// <summary>An extra gap between the items of a line.</summary>
    public int gridPadiding;

    public int cellWidth = 500;
    public int cellHeight = 100;
    public float cellWidthScale = 1;
    public float cellHeightScale = 1;

    /// <summary>How many lines the band holds.</summary>
    public int viewCount = 6;

    /// <summary>The item template, with its pivot at the top left.</summary>
    public SceneObject? itemPrefab;

    public ScrollEnds movementType = ScrollEnds.Clamped;

    private ScrollView _scrollRect = null!;
    private int _dataCount;

    public RectNode Content { get; private set; } = null!;

    /// <summary>The number of entries; setting it resizes the content.</summary>
    public int DataCount
    {
        get => _dataCount;
        set
        {
            _dataCount = value;
            UpdateTotalWidth();
        }
    }

    /// <summary>Whether the player can scroll.</summary>
    public bool IsEnable
    {
        get => _scrollRect.Enabled;
        set => _scrollRect.Enabled = value;
    }

    private bool IsVertical => _movement == Arrangement.Vertical;

    private int PerLine => Math.Max(maxPerLine, 1);

    private int CellLength => IsVertical ? cellHeight : cellWidth;

    /// <summary>Where the item of a data index goes in the content.</summary>
    public Vector3 GetPosition(int i)
    {
        var (line, place) = Math.DivRem(i, PerLine);
        return IsVertical
            ? new Vector3((gridPadiding + cellWidth) * place, -(cellHeight + cellPadiding) * line, 0)
            : new Vector3((cellWidth + cellPadiding) * line, -(cellHeight + cellPadiding + gridPadiding) * place, 0);
    }

    /// <summary>The line at the start of the view; negative while it is pulled past its start.</summary>
    public int GetPosIndex()
    {
        var scrolled = IsVertical ? Content.AnchoredPosition.Y : -Content.AnchoredPosition.X;
        return Math.Abs(scrolled) < AtStart ? 0 : (int)MathF.Floor(scrolled / (CellLength + cellPadiding));
    }

    /// <summary>Moves the content by an offset.</summary>
    public void UpdateContentPos(float xOffset, float yOffset)
    {
        Content.AnchoredPosition += new Vector2(xOffset, yOffset);
        FollowContent();
    }

    /// <summary>Scrolls a vertical list just far enough to show the whole of an item.</summary>
    public void ItemToCenter(SceneObject item)
    {
        var top = Math.Abs(item.Node.LocalPosition.Y);
        if (Content.AnchoredPosition.Y - top is > 0 and var above)
            UpdateContentPos(0, -above);

        if (top + cellHeight - (Content.AnchoredPosition.Y + RectNode.Height) is > 0 and var below)
            UpdateContentPos(0, below);
    }

    protected override void OnCreate()
    {
        (cellWidth, cellHeight) = ((int)(cellWidth * cellWidthScale), (int)(cellHeight * cellHeightScale));
        Content = SceneObject.WithRect("Content").HangUnder(Node);
        Content.Pivot = ListItems.TopLeft;
        Content.SetOffsets(new Vector2(0, -1), new Vector2(1, 0));

        Object.GetOrAdd<ClipMask>();
        if (Get<Graphic>() is null)
            Object.Add<Image>().Color = Color.Transparent;

        _scrollRect = Object.GetOrAdd<ScrollView>();
        (_scrollRect.Content, _scrollRect.Ends) = (Content, movementType);
        (_scrollRect.Horizontal, _scrollRect.Vertical) = (!IsVertical, IsVertical);
        if (itemPrefab is not null)
            Show(itemPrefab, false);
    }

    protected override void OnDestroy()
    {
        Get<ClipMask>()?.Destroy();
        Get<ScrollView>()?.Destroy();
        Get<Image>()?.Destroy();
        Content.Object.Destroy();
    }

    private static void Show(SceneObject item, bool shown) => UtilUI.FastShowHideUIRoot(item, shown, false);

    private void UpdateTotalWidth()
    {
        var lines = ListItems.LinesFor(_dataCount, PerLine);
        var length = Math.Max(lines * CellLength + (lines - 1) * cellPadiding, 0);
        Content.SetSize(IsVertical ? Axis.Vertical : Axis.Horizontal, length);
    }

    private void Rewind()
    {
        _scrollRect.Stop();
        Content.AnchoredPosition = Vector2.Zero;
    }
}
