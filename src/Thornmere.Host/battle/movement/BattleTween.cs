namespace Thornmere.Host.Battle;

/// <summary>The line that a <see cref="BattleTween"/> follows.</summary>
public enum TweenType
{
    Straight = 0,
    UpParabola = 1,
    LeftParabola = 2,
    RightParabola = 3,
}

/// <summary>Moves a node along a line or an arc. Its owner steps it, so it keeps battle time, shown or not.</summary>
public sealed class BattleTween(Node target)
{
    private CallBack? action;
    private Vector3 startValue;
    private Vector3 endValue;
    private Vector3 moveDir;
    private Vector3 jumpDir;
    private float duration;
    private float speed;
    private float baseLen;
    private float timeCount;
    private bool moveEnd = true;

    // The arc's height is a x² + c, with x measured from the middle of the way.
    private float a;
    private float c;

    public BattleTween(Node target, TweenType type, Vector3 endValue, float duration, float arch) : this(target) =>
        DOMove(type, endValue, duration, arch);

    public TweenType Type { get; private set; }

    public Node Target { get; } = target;

    /// <summary>Starts a move, unless one is running.</summary>
    /// <param name="arch">The arc's height; 0 makes it half the way's length.</param>
    public void DOMove(TweenType type, Vector3 endValue, float duration, float arch)
    {
        if (!moveEnd)
            return;

        (Type, startValue, this.endValue, this.duration) = (type, Target.Position, endValue, duration);
        var way = endValue - startValue;
        jumpDir = type switch
        {
            TweenType.UpParabola => Vector3.UnitY,
            TweenType.LeftParabola => Vector3.Cross(way, Vector3.UnitY).Unit(),
            TweenType.RightParabola => Vector3.Cross(way, -Vector3.UnitY).Unit(),
            _ => Vector3.Zero,
        };

        var sqrLen = way.LengthSquared();
        baseLen = way.Length();
        speed = baseLen / duration;
        moveDir = way.Unit();
        c = arch > 0 ? arch : baseLen / 2;
        a = sqrLen > 0 ? -4 * c / sqrLen : 0;
        (timeCount, moveEnd) = (0, false);
    }

    /// <summary>Sets what is called at the end of this move and of every later one.</summary>
    public void OnComplete(CallBack? action) => this.action = action;

    public void Update(float frameTime)
    {
        if (moveEnd || !Target.IsAlive)
            return;

        timeCount += frameTime;
        if (timeCount >= duration)
        {
            Target.Position = endValue;
            action?.Invoke();
            moveEnd = true;
            return;
        }

        var x = timeCount * speed - baseLen / 2;
        startValue += moveDir * speed * frameTime;
        Target.Position = startValue + jumpDir * (a * x * x + c);
    }
}
