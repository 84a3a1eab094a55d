namespace Thornmere.Engine;

/// <summary>Moves up to four numbers in a straight line; most tweens are this with their own read and write.</summary>
internal sealed class ValueTween(
    EngineObject? target, Func<Vector4> read, Action<Vector4> write, Vector4 end, float seconds)
    : Tween(target, seconds)
{
    private Vector4 _from;
    private Vector4 _to;

    /// <summary>Whether the numbers are angles in degrees, to be reached by at most half a turn.</summary>
    public bool TurnsShortest { get; set; }

    public static Tween Of(EngineObject? target, Func<float> read, Action<float> write, float end, float seconds) =>
        new ValueTween(target, () => new(read(), 0, 0, 0), value => write(value.X), new(end, 0, 0, 0), seconds);

    public static Tween Of(Node node, Func<Vector2> read, Action<Vector2> write, Vector2 end, float seconds) =>
        new ValueTween(node, () => read().AsVector4(), value => write(value.AsVector2()), end.AsVector4(), seconds);

    public static ValueTween Of(Node node, Func<Vector3> read, Action<Vector3> write, Vector3 end, float seconds) =>
        new(node, () => read().AsVector4(), value => write(value.AsVector3()), end.AsVector4(), seconds);

    private protected override float Prepare()
    {
        _from = read();
        _to = IsRelative ? _from + end : end;
        if (TurnsShortest && !IsRelative)
            _to -= 360 * Vector4.Round((_to - _from) / 360);
        return Vector4.Distance(_from, _to);
    }

    private protected override void Show(float share)
    {
        share = WithEarlierLaps(share);
        write(share == 1 ? _to : _from + (_to - _from) * share);
    }

    private protected override void Rebase()
    {
        var change = _to - _from;
        _from = read();
        _to = _from + change;
    }
}
