namespace Thornmere.Engine;

/// <summary>
/// A tween that a template can carry. It plays from its beginning whenever it is enabled, and disables itself
/// when it has finished.
/// </summary>
public abstract class Tweener : Component
{
    public float Duration = 1;
    public float Delay;
    public Ease Ease = Ease.Linear;

    /// <summary>How many laps it plays; -1 for no end.</summary>
    public int Laps = 1;

    public LoopKind Loop;

    private Tween? _tween;

    /// <summary>Shows the start value at once, enables the component and plays from there.</summary>
    public void Restart()
    {
        Enabled = false;
        Show(0);
        Enabled = true;
    }

    /// <summary>Shows a share of the way from the start value to the end value.</summary>
    protected abstract void Show(float share);

    protected override void OnEnable() => _tween = Tween.Number(0, 1, Duration, Show, this)
        .Delayed(Delay)
        .Eased(Ease)
        .Looped(Laps, Loop)
        .WhenFinished(() => Enabled = false);

    protected override void OnDisable() => _tween?.Stop();
}
