namespace Thornmere.Engine;

/// <summary>Shows and moves the position of a <see cref="ScrollView"/>.</summary>
public sealed class Scrollbar : TrackControl
{
    private const float SmallestThumb = 0.08f;

    /// <summary>Stretched over the visible share of its parent.</summary>
    public RectNode? Thumb;

    private float _value;
    private float _visibleShare = 1;

    private protected override RectNode? Grip => Thumb;

    private protected override float GripShare => Math.Max(_visibleShare, SmallestThumb);

    private protected override float Share
    {
        get => _value;
        set
        {
            if (value == _value)
                return;

            Show(value, _visibleShare);
            Changed.Raise(value);
        }
    }

    // A quarter of what is in view.
    private protected override float KeyStep => _visibleShare < 1 ? _visibleShare / (1 - _visibleShare) / 4 : 0;

    internal void Show(float value, float visibleShare)
    {
        (_value, _visibleShare) = (Math.Clamp(value, 0, 1), Math.Clamp(visibleShare, 0, 1));
        PlaceParts();
    }

    private protected override void PlaceParts()
    {
        var from = _value * (1 - GripShare);
        Span(Thumb, from, from + GripShare);
    }
}
