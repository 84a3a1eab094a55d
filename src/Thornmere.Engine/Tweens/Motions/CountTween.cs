namespace Thornmere.Engine;

/// <summary>Counts between whole numbers, which may be larger than a float holds exactly.</summary>
internal sealed class CountTween(EngineObject? target, int from, int end, Action<int> write, float seconds)
    : Tween(target, seconds)
{
    private double _from = from;
    private double _change;
    private int _value = from;

    private protected override float Prepare() => (float)Math.Abs(_change = IsRelative ? end : end - _from);

    private protected override void Show(float share) =>
        write(_value = (int)Math.Round(_from + _change * WithEarlierLaps(share)));

    private protected override void Rebase() => _from = _value;
}
