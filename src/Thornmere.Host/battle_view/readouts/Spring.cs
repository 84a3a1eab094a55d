namespace Thornmere.Host.BattleView;

/// <summary>The scale of a pop-up as it bounces in. Hits are frequent, so this makes no tweens.</summary>
internal struct Spring(PopUpStyle style)
{
    private int _step;
    private float _elapsed;

    public readonly bool IsOver => _step >= Math.Min(style.springTimes.Length, style.springScales.Length);

    public readonly float Scale => IsOver
        ? Reached
        : float.Lerp(Reached, style.springScales[_step], Ease.OutQuad.At(_elapsed / StepSeconds));

    private readonly float StepSeconds => MathF.Max(style.springTimes[_step], float.Epsilon);

    private readonly float Reached => _step > 0 ? style.springScales[_step - 1] : StartScale;

    private readonly float StartScale => style is { springTimes: [], springScales: [var first, ..] } ? first : 0;

    /// <summary>How long the bounce still takes.</summary>
    public readonly float SecondsLeft
    {
        get
        {
            var left = IsOver ? 0 : -_elapsed;
            for (var step = _step; step < Math.Min(style.springTimes.Length, style.springScales.Length); step++)
                left += MathF.Max(style.springTimes[step], float.Epsilon);
            return left;
        }
    }

    /// <summary>The largest scale from now to the end of the bounce.</summary>
    public readonly float LargestScaleLeft
    {
        get
        {
            var largest = MathF.Max(Scale, Reached);
            for (var step = _step; step < Math.Min(style.springTimes.Length, style.springScales.Length); step++)
                largest = MathF.Max(largest, style.springScales[step]);
            return largest;
        }
    }

    /// <summary>The scale that the bounce settles at.</summary>
    public readonly float LastScale
    {
        get
        {
            var steps = Math.Min(style.springTimes.Length, style.springScales.Length);
            return steps > 0 ? style.springScales[steps - 1] : StartScale;
        }
    }

    public void Advance(float seconds)
    {
        for (_elapsed += seconds; !IsOver && _elapsed >= StepSeconds; _step++)
            _elapsed -= StepSeconds;
    }
}
