namespace Thornmere.Engine;

// Each option returns the tween, so that they can be chained onto the call that makes it.
public abstract partial class Tween
{
    private Ease _ease;
    private float _amplitude;
    private float _period;
    private Curve? _curve;
    private int _laps = 1;
    private double? _speed;
    private object? _tag;
    private bool _isKept;
    private Action? _whenStarted;
    private Action? _whenStepped;
    private Action? _whenFinished;
    private Action? _whenStopped;

    internal float Delay { get; private set; }

    private protected LoopKind Loop { get; private set; }

    private protected bool IsRelative { get; private set; }

    private protected virtual Ease DefaultEase => Ease.OutQuad;

    /// <summary>Paces each lap; see <see cref="Easing.At"/>. The default is out-quad for a plain change.</summary>
    public Tween Eased(Ease ease, float amplitude = 0, float period = 0)
    {
        (_ease, _amplitude, _period, _curve) = (ease, amplitude, period, null);
        return this;
    }

    /// <summary>Paces each lap by a curve, stretched to the lap's length. An empty curve is ignored.</summary>
    public Tween Eased(Curve? curve)
    {
        _curve = curve is { IsEmpty: false } ? curve : null;
        return this;
    }

    /// <summary>Waits before the first lap.</summary>
    public Tween Delayed(float seconds)
    {
        Delay = Math.Max(seconds, 0);
        return this;
    }

    /// <summary>Plays this many laps in all, or <see cref="Forever"/>. There and back are two laps.</summary>
    public Tween Looped(int laps, LoopKind kind = LoopKind.Restart)
    {
        (_laps, Loop) = (laps < 0 ? Forever : Math.Max(laps, 1), kind);
        return this;
    }

    /// <summary>Takes the end value as an offset from the start value.</summary>
    public Tween Relative()
    {
        IsRelative = true;
        return this;
    }

    /// <summary>Takes the number given for the duration as a speed, in units a second.</summary>
    public Tween BySpeed()
    {
        _speed ??= LapSeconds;
        return this;
    }

    /// <summary>Marks the tween for <see cref="StopTagged"/>. Tags are compared by <c>Equals</c>.</summary>
    public Tween Tagged(object? tag)
    {
        _tag = tag;
        return this;
    }

    /// <summary>Keeps the tween after it has finished, so that it can be played back or sought.</summary>
    public Tween Kept(bool keep = true)
    {
        _isKept = keep;
        return this;
    }

    /// <summary>Sets the call made once, when the delay is over.</summary>
    public Tween WhenStarted(Action? call) => Setting(ref _whenStarted, call);

    /// <summary>Sets the call made after every move.</summary>
    public Tween WhenStepped(Action? call) => Setting(ref _whenStepped, call);

    /// <summary>Sets the call made on reaching the end of the last lap.</summary>
    public Tween WhenFinished(Action? call) => Setting(ref _whenFinished, call);

    /// <summary>Sets the call made when the tween is discarded, finished or not.</summary>
    public Tween WhenStopped(Action? call) => Setting(ref _whenStopped, call);

    private Tween Setting(ref Action? callback, Action? call)
    {
        callback = call;
        return this;
    }

    private float Paced(float share) => _curve?.At(share * _curve.End)
        ?? (_ease is > Ease.Unset and <= Ease.Instant ? _ease : DefaultEase).At(share, _amplitude, _period);
}
