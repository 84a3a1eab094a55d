/*
 * Moves its node from the launch point to an end point fixed at launch, strikes there, then ends
 * or flies back. SetCtrl resets the state, aims and sets the speed; OnUpdate then advances either
 * the straight flight or the return arc and enforces the limits of time and field. Arrival leads
 * to Strike the first time and to Remove once toDest is set. A bounce runs SetCtrl again on the
 * same component, so the flight state must be reset there.
 */
namespace Thornmere.Host.BattleView;

/// <summary>
/// Carries a hit to its target: on a projectile of its own, or on the hero or pet that flies there itself.
/// </summary>
public sealed partial class BulletItem : IBaseEffect
{
    private const float LongestFlight = 5;
    private const float ArcSeconds = 1;

    /// <summary>How far beyond the field anything but a dashing hero may fly.</summary>
    private const float FieldMargin = 5;

    private static readonly Quaternion FacingRight = Rotation.FromAngles(0, 90, 0);
    private static readonly Quaternion FacingLeft = Rotation.FromAngles(0, -90, 0);

    private ActivateEffectData data;
    private CallBack<ActivateEffectData>? callback;
    private Vector3 basePos;
    private Vector3 dest;
    private Vector3 dir;
    private float addTime;
    private bool toDest;
    private BattleTween? tween;
    private float _flightSpeed;

    private SkillInfo Skill => data.skill!;

    private SkillConfig Row => Skill.SkillConfig;

    private bool IsProjectile => (Delivery)Row.bullet == Delivery.Projectile;

    /// <summary>Starts a flight from where the node is.</summary>
    /// <param name="onBulletComplete">Called when the component goes, however the flight has ended.</param>
    public void SetCtrl(ActivateEffectData data, CallBack<ActivateEffectData>? onBulletComplete)
    {
        (this.data, callback) = (data, onBulletComplete);
        (toDest, tween, basePos) = (false, null, Node.Position);
        Aim();
        // Needs dest from Aim. A negative bulletSpeed derives the speed from the distance and the
        // first delay: 6 units and a delay of 300 give 6 / 300 * QIAN. A missing or zero delay
        // counts as 1, which avoids dividing by zero.
        _flightSpeed = Skill.bulletSpeed >= 0
            ? Skill.bulletSpeed
            : Vector3.Distance(basePos, dest) / Math.Max(Row.delay.FirstOrDefault(), 1) * ConstDefine.QIAN;

        if (IsProjectile && Row.bullet_dip == 1 && dir != Vector3.Zero)
            Node.Forward = dir;
        else
            Node.Rotation = dir.X > 0 ? FacingRight : FacingLeft;

        if (Row.Range == RangeType.Piercing)
            BeginPiercing();
    }

    public override void UseBigskill(object? obj)
    {
        base.UseBigskill(obj);
        if (data.activeTarget is not { UseBigskill: true })
            StandBack();
    }

    public override void ClearScene(object? obj) => Vanish();

    protected override void OnUpdate()
    {
        // SetCtrl leaves this sum alone, so LongestFlight covers all the bounces of one component
        // together.
        addTime += DisplayDelta;
        if (addTime >= PiercingSeconds)
            EndPiercing();

        if (addTime >= LongestFlight || data.activeTarget is null || !IsOverField())
            Vanish();
        else if (tween is not null)
            tween.Update(DisplayDelta);
        else
            Fly();
    }

    protected override void OnDestroy()
    {
        EndPiercing();

        // A pet's own actor takes no notice of cut-ins, so it would not undo the grey of this flight.
        if (Get<PetControl>() is not null)
            OnDarken(false);
        callback?.Invoke(data);
    }

    private void Aim()
    {
        if (!Row.SeeksTarget)
        {
            dir = data.Source.Forward;
            return;
        }

        // Both cases keep the launch height, so the flight stays level.
        dest = Row.Range is RangeType.CircleOnMap or RangeType.RectangleOnMap
            ? new Vector3(Skill.position[0], basePos.Y, Skill.position[1])
            : data.hitPos with { Y = basePos.Y };
        dir = (dest - basePos).Unit();
    }

    private bool IsOverField() =>
        BattleMapManager.Instance.OnBattlefield(Node.Position, (Delivery)Row.bullet == Delivery.Dash ? 0 : FieldMargin);

    private void Fly()
    {
        Node.Position += dir * Frame.Delta * _flightSpeed * speed;
        // The dot product turns negative once the node has passed dest, so a long step cannot miss
        // it: flying along x to 10, 9.8 is still on the way and 10.3 has arrived. A zero dir
        // counts as arrived at once.
        if (dir != Vector3.Zero && Vector3.Dot(dest - Node.Position, dir) >= 0)
            return;

        if (toDest)
            Remove();
        else
            Strike();
    }

    private void Strike()
    {
        // Must be set before the switch, since Remove may bounce at once and SetCtrl then clears
        // it for the new flight.
        toDest = true;
        data.Source.HitTargets(data);
        switch ((FlightEnd)Row.bullet_type)
        {
            case FlightEnd.ArcBack:
                tween = new BattleTween(Node, TweenType.LeftParabola, basePos, ArcSeconds, arch: 0);
                tween.OnComplete(Remove);
                break;
            // Fly carries the node home by the same arrival test, and toDest then makes it call
            // Remove instead of striking again.
            case FlightEnd.StraightBack:
                (dest, dir) = (basePos, (basePos - Node.Position).Unit());
                break;
            default:
                Remove();
                break;
        }
    }
}
