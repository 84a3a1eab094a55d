namespace Thornmere.Engine;

/// <summary>A control with a grip that the pointer or the arrow keys move along a track.</summary>
public abstract class TrackControl : Control, IDraggable, IKeyReader
{
    /// <summary>Upright, with its low end at the bottom; otherwise the low end is on the left.</summary>
    public bool Vertical;

    private float _grabOffset;

    /// <summary>Raised with the new value, whether the player or the program changed it.</summary>
    public Listeners<float> Changed { get; } = new();

    private protected int Axis => Vertical ? 1 : 0;

    /// <summary>The part that moves. Its parent's rectangle is the track.</summary>
    private protected abstract RectNode? Grip { get; }

    /// <summary>How much of the track the grip takes up, and so cannot travel.</summary>
    private protected virtual float GripShare => 0;

    private protected virtual RectNode Track => Grip?.Parent as RectNode ?? RectNode;

    /// <summary>How far along its way the grip is, from 0 to 1.</summary>
    private protected abstract float Share { get; set; }

    /// <summary>The share that one press of an arrow key moves.</summary>
    private protected abstract float KeyStep { get; }

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        if (!Obeys(pointer))
            return;

        // A grip that is taken off centre must not jump.
        var onGrip = Grip is { } grip && grip.Rect.Contains(grip.ScreenToLocal(pointer.Position));
        _grabOffset = onGrip ? ShareAt(pointer) - Share : 0;
        if (!onGrip)
            OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (Obeys(pointer))
            Share = Math.Clamp(ShareAt(pointer) - _grabOffset, 0, 1);
    }

    public bool OnKey(InputEvent key)
    {
        float? share = key.Key switch
        {
            Key.Left or Key.Down => Share - KeyStep,
            Key.Right or Key.Up => Share + KeyStep,
            Key.Home => 0,
            Key.End => 1,
            _ => null,
        };
        if (share is null || !IsUsable)
            return false;

        Share = Math.Clamp(share.Value, 0, 1);
        return true;
    }

    void IDraggable.OnDragStart(PointerEvent pointer) { }

    void IDraggable.OnDragEnd(PointerEvent pointer) { }

    protected override void OnEnable()
    {
        base.OnEnable();
        PlaceParts();
    }

    private protected abstract void PlaceParts();

    /// <summary>Anchors a part between two shares of its parent, along the axis only.</summary>
    private protected void Span(RectNode? part, float from, float to)
    {
        if (!part.Exists() || !IsRunning)
            return;

        part.AnchorMin = part.AnchorMin.WithElement(Axis, from);
        part.AnchorMax = part.AnchorMax.WithElement(Axis, to);
    }

    private float ShareAt(PointerEvent pointer)
    {
        var length = Track.Size[Axis];
        var along = (Track.ScreenToLocal(pointer.Position) - Track.Rect.Min)[Axis] - length * GripShare / 2;
        var way = length * (1 - GripShare);
        return way > 0 ? along / way : Share;
    }
}
