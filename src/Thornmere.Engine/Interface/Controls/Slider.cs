namespace Thornmere.Engine;

/// <summary>Chooses a number between two bounds.</summary>
public sealed class Slider : TrackControl
{
    private const float StepsByKey = 10;

    /// <summary>Stretched from the low end of its parent to the value.</summary>
    public RectNode? Fill;

    /// <summary>Anchored at the value's share of its parent.</summary>
    public RectNode? Knob;

    public bool WholeNumbers;

    private float _min;
    private float _max = 1;
    private float _value;

    /// <summary>The value at the low end.</summary>
    [Stored]
    public float Min
    {
        get => _min;
        set => Change(ref _min, value);
    }

    /// <summary>The value at the high end.</summary>
    [Stored]
    public float Max
    {
        get => _max;
        set => Change(ref _max, value);
    }

    /// <summary>The chosen number, always within the bounds.</summary>
    [Stored]
    public float Value
    {
        get => Math.Max(Math.Min(WholeNumbers ? MathF.Round(_value) : _value, Max), Min);
        set => Change(ref _value, value);
    }

    private protected override RectNode? Grip => Knob;

    private protected override RectNode Track => (Knob ?? Fill)?.Parent as RectNode ?? base.Track;

    private protected override float Share
    {
        get => Max > Min ? (Value - Min) / (Max - Min) : 0;
        set => Value = float.Lerp(Min, Max, value);
    }

    private protected override float KeyStep => WholeNumbers && Max > Min ? 1 / (Max - Min) : 1 / StepsByKey;

    /// <summary>Sets the value without raising <see cref="TrackControl.Changed"/>.</summary>
    public void SetQuietly(float value) => Change(ref _value, value, notify: false);

    private protected override void PlaceParts()
    {
        Span(Fill, 0, Share);
        Span(Knob, Share, Share);
    }

    private void Change(ref float field, float value, bool notify = true)
    {
        var before = Value;
        field = float.IsNaN(value) ? 0 : value;

        // A template may give the value before the bounds.
        if (!Object.IsTemplate)
            _value = Value;

        PlaceParts();
        if (notify && Value != before)
            Changed.Raise(Value);
    }
}
