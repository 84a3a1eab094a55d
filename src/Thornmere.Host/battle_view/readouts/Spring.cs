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

    public void Advance(float seconds)
    {
        for (_elapsed += seconds; !IsOver && _elapsed >= StepSeconds; _step++)
            _elapsed -= StepSeconds;
    }
}
