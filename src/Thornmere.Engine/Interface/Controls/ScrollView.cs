namespace Thornmere.Engine;

/// <summary>Moves a large rectangle behind a smaller one by dragging, the wheel or scrollbars.</summary>
public sealed partial class ScrollView : Component
{
    // Layouts and sums of positions are not exact; this much past an end still counts as at the end.
    private const float Slack = 0.01f;

    /// <summary>What is moved. Its parent is the view, and usually carries the mask.</summary>
    public RectNode? Content;

    public bool Horizontal;
    public bool Vertical = true;
    public ScrollEnds Ends;

    /// <summary>The share of its speed that flung content keeps after a second; 0 stops it at once.</summary>
    public float DecelerationRate = 0.135f;

    /// <summary>How far one notch of the wheel scrolls.</summary>
    public float WheelStep = 80;

    /// <summary>Optional; hidden while all the content is in view.</summary>
    public Scrollbar? HorizontalBar, VerticalBar;

    private (Vector2 Place, Vector2 Normalized)? _reported;

    /// <summary>
    /// Raised with <see cref="NormalizedPosition"/>, at most once a frame, when the content has moved.
    /// </summary>
    public Listeners<Vector2> Changed { get; } = new();

    /// <summary>
    /// (0, 0) shows the bottom left and (1, 1) the top right. It passes these while pulled past an end.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalPosition, VerticalPosition);
        set => (HorizontalPosition, VerticalPosition) = (value.X, value.Y);
    }

    /// <summary>0 at the left end and 1 at the right; 0 when the content fits.</summary>
    public float HorizontalPosition
    {
        get => NormalizedAlong(0);
        set => ScrollTo(0, value);
    }

    /// <summary>0 at the bottom and 1 at the top; 1 when the content fits.</summary>
    public float VerticalPosition
    {
        get => NormalizedAlong(1);
        set => ScrollTo(1, value);
    }

    private RectNode? View => Content.IfAlive()?.Parent as RectNode;

    private Vector2 Place => Content!.AnchoredPosition;

    /// <summary>Scrolls just far enough to bring a part of the content into view.</summary>
    public void Reveal(RectNode part)
    {
        if (View is not { } view)
            return;

        Vector2 InView(Vector2 corner) => view.WorldToLocal(part.LocalToWorld(new Vector3(corner, 0))).XY();
        var (low, high) = (view.Rect.Min - InView(part.Rect.Min), view.Rect.Max - InView(part.Rect.Max));
        ScrollBy(Vector2.Max(low, Vector2.Zero) + Vector2.Min(high, Vector2.Zero));
    }

    /// <summary>The nearest running view whose content holds a node.</summary>
    internal static ScrollView? Around(Node node)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above.Get<ScrollView>() is { IsRunning: true, Content: { } content } view && node.IsWithin(content))
                return view;
        }

        return null;
    }

    protected override void OnStart()
    {
        HorizontalBar?.Changed.Add(share => HorizontalPosition = share);
        VerticalBar?.Changed.Add(share => VerticalPosition = share);
    }

    private bool Scrolls(int axis) => axis == 0 ? Horizontal : Vertical;

    private void MoveTo(int axis, float position) => Content!.AnchoredPosition = Place.WithElement(axis, position);

    private void ScrollBy(Vector2 distance)
    {
        Stop();
        for (var axis = 0; axis < 2; axis++)
        {
            if (Scrolls(axis))
                MoveTo(axis, RangeAlong(axis).Clamp(Place[axis] + distance[axis]));
        }
    }

    private ScrollRange RangeAlong(int axis)
    {
        var (view, content) = (View!.Rect, Content!);
        var pivot = content.Pivot[axis];
        var anchor = view.At(content.AnchorMin + (content.AnchorMax - content.AnchorMin) * pivot)[axis];

        // Content that is smaller than the view rests where its pivot says.
        var length = Math.Max(content.Size[axis] * content.LocalScale[axis], view.Size[axis]);
        var max = view.Min[axis] + length * pivot - anchor;
        return new ScrollRange(max - (length - view.Size[axis]), max, view.Size[axis]);
    }

    private float NormalizedAlong(int axis)
    {
        if (View is null)
            return axis;

        var range = RangeAlong(axis);
        var rest = range.Clamp(Place[axis]);
        var position = Math.Abs(Place[axis] - rest) <= Slack ? rest : Place[axis];
        return range.Length > Slack
            ? (range.Max - position) / range.Length
            : axis + (rest - position) / Math.Max(range.View, 1);
    }

    private void ScrollTo(int axis, float share)
    {
        if (View is null || !Scrolls(axis) || !float.IsFinite(share))
            return;

        Layout.RebuildNow(Content!);
        var range = RangeAlong(axis);
        Velocity = Velocity.WithElement(axis, 0);
        MoveTo(axis, float.Lerp(range.Max, range.Min, share));
    }

    private void Report()
    {
        ShowOn(HorizontalBar, 0);
        ShowOn(VerticalBar, 1);
        var now = (Place, NormalizedPosition);
        var moved = _reported is { } before && before != now;
        _reported = now;
        if (moved)
            Changed.Raise(now.NormalizedPosition);
    }

    private void ShowOn(Scrollbar? bar, int axis)
    {
        if (!bar.Exists())
            return;

        var range = RangeAlong(axis);
        bar.Object.Active = range.Length > Slack;
        bar.Show(NormalizedAlong(axis), range.View / Math.Max(range.View + range.Length, Slack));
    }
}
