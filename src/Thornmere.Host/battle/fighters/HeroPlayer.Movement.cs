namespace Thornmere.Host.Battle;

public partial class HeroPlayer
{
    private const float BlinkSeconds = 0.7f;

    private static readonly Quaternion FacingRight = Rotation.Facing(Vector3.UnitX);
    private static readonly Quaternion FacingLeft = Rotation.Facing(-Vector3.UnitX);

    /// <summary>The fighter is being displaced or is dashing, and casting waits.</summary>
    public bool isShift;

    /// <summary>The fighter has reached its place in the battle.</summary>
    public bool isToDest;

    private Vector3 destPoint;
    private Vector3 shiftDir;
    private int _battleNumber;

    /// <summary>The fighter is walking in.</summary>
    public bool MoveToBattle { get; private set; }

    /// <summary>Gives the fighter a place to walk in to.</summary>
    public void SetDest(Vector3 position)
    {
        destPoint = position;
        shiftDir = (position - Position).Unit();
        MoveToBattle = true;
    }

    /// <summary>One step of the walk-in. It ends where the step that passes the place ends.</summary>
    public void Shift(float frameTime)
    {
        if (!MoveToBattle)
            return;

        Walk(shiftDir, frameTime);
        if (shiftDir != Vector3.Zero && Vector3.Dot(destPoint - Position, shiftDir) >= 0)
            return;

        MoveToBattle = false;
        isToDest = true;
        SetPlayerState(ActionType.Idle);
        DispatchEvent(EventType.MOVE_DEST);
    }

    /// <summary>One step along the ground towards the target.</summary>
    public void Run(float frameTime)
    {
        if (HasNode && lockTarget is { HasNode: true })
            Walk(((lockTarget.Position - Position) with { Y = 0 }).Unit(), frameTime);
    }

    /// <summary>Faces left or right, whichever a direction leans to.</summary>
    public void LookAtDir(Vector3 direction)
    {
        if (HasNode && MathF.Abs(direction.X) >= 0.0001f)
            TF!.Rotation = direction.X > 0 ? FacingRight : FacingLeft;
    }

    /// <summary>Staggers backwards.</summary>
    public void BackOff(float distance, float duration) =>
        tween?.DOMove(TweenType.Straight, Field.CheckRolePoint(Position - Forward * distance), duration, 0);

    /// <summary>Carries out a displacement effect: a slide, or a blink when it has no speed.</summary>
    public void OnRun(ActivateEffectData data)
    {
        var path = Displacement.Plan(this, data);
        var end = Field.CheckRolePoint(path.End);
        if (path.Speed > 0 && tween is not null)
        {
            tween.DOMove(TweenType.Straight, end, path.Seconds, 0);
            tween.OnComplete(() => isShift = false);
            return;
        }

        // A roster hero keeps its timer, and must not blink away at the start of its next battle.
        var battle = _battleNumber;
        Timer.DelayCall(BlinkSeconds, () =>
        {
            if (battle == _battleNumber)
                (Position, isShift) = (end, false);
        });
    }

    private void Walk(Vector3 direction, float frameTime)
    {
        LookAtDir(direction);
        Position += direction * MoveSpeed * frameTime;
    }
}
