/*
 * Works out where an effect's rows send a fighter, and how fast. Plan feeds each row to Leg,
 * starting from the end of the leg before, and only returns the result, so the holder stays put
 * until a caller acts on it. KnockUp instead starts the holder's own tween at once.
 */
using static Thornmere.Host.Data.ConstDefine;

namespace Thornmere.Host.Battle;

/// <summary>Where a displacement's row sends its holder.</summary>
public enum ShiftDirection
{
    Left = 1,
    Right = 2,
    Up = 3,
    Down = 4,
    BeforeTarget = 5,
    BehindTarget = 6,
    AwayFromTarget = 7,
    AwayFromSource = 8,
    TowardsSource = 9,
    TowardsHitPoint = 10,
}

/// <summary>The outcome of a displacement's rows, each [direction, speed, milliseconds, gap]: their legs add up
/// to one move, which takes the speed and the time of the last.</summary>
public readonly record struct Displacement(Vector3 End, float Speed, float Seconds)
{
    private const int ShortestKnockBack = 1000;

    public static Displacement Plan(HeroPlayer holder, in ActivateEffectData data)
    {
        var path = new Displacement(holder.Position, 0, 0);
        foreach (var row in data.Effect.eff_param)
        {
            var (speed, seconds) = (row[1] * TEN_THOUSANDTH, row[2] * THOUSANDTH);
            var length = speed * seconds;
            // A negative time means the row's own is ignored: fighters 6 apart at speed 10 give
            // length 5 and 0.5 seconds.
            if (seconds < 0)
            {
                // As far as leaves one unit between the two fighters.
                length = Vector3.Distance(data.Source.Position, data.Target.Position) - 1;
                seconds = length / speed;
            }

            var end = Leg(holder, data, row, path.End, length);
            // Restores the depth the holder has now, whatever the leg did to it.
            if (data.Effect.KeepsDepth)
                end.Z = holder.Position.Z;
            path = new Displacement(end, speed, seconds);
        }

        return path;
    }

    /// <summary>Throws a fighter back along an arc. The row is [milliseconds, height, distance].</summary>
    internal static void KnockUp(HeroPlayer holder, List<int> row)
    {
        // A row without a third value counts as 0 here, so the throw is 1000 per 10000, or 0.1
        // units.
        var distance = Math.Max(ShortestKnockBack, row.ElementAtOrDefault(2));
        var end = holder.Field.CheckRolePoint(holder.Position - holder.Forward * TEN_THOUSANDTH * distance);
        // DOMove ignores this while an earlier move is still running, yet the fighter goes idle
        // all the same.
        holder.tween?.DOMove(TweenType.UpParabola, end, row[0] * THOUSANDTH, row[1] * TEN_THOUSANDTH);
        holder.SetPlayerState(ActionType.Idle);
    }

    /// <summary>
    /// The cases built on the target's position or hitPos ignore both from and length, so they
    /// discard the legs before them.
    /// </summary>
    private static Vector3 Leg(HeroPlayer holder, ActivateEffectData data, List<int> row, Vector3 from, float length)
    {
        var gap = row.ElementAtOrDefault(3) * TEN_THOUSANDTH;
        var (right, up) = (holder.TF?.Right ?? Vector3.UnitX, holder.TF?.Up ?? Vector3.UnitY);
        return (ShiftDirection)row[0] switch
        {
            ShiftDirection.Left => from - right * length,
            ShiftDirection.Right => from + right * length,
            ShiftDirection.Up => from + up * length,
            ShiftDirection.Down => from - up * length,
            ShiftDirection.BeforeTarget => data.Target.Position + data.Target.Forward * gap,
            ShiftDirection.BehindTarget => data.Target.Position - data.Target.Forward * gap,
            ShiftDirection.AwayFromTarget => from - WayTo(data.Target).Unit() * length,
            ShiftDirection.AwayFromSource => from - WayTo(data.Source).Unit() * length,
            ShiftDirection.TowardsSource => from + StoppingShort(WayTo(data.Source)),
            ShiftDirection.TowardsHitPoint => data.hitPos + AtMostTheGap(holder.Position - data.hitPos),
            _ => from,
        };

        Vector3 WayTo(HeroPlayer other)
        {
            // Measured from where the holder stands now, not from the end of the previous leg.
            var way = other.Position - holder.Position;
            return data.Effect.KeepsDepth ? way with { Z = 0 } : way;
        }

        // With way 5, gap 2 and length 4 this moves 3; a holder already within the gap moves 0.
        Vector3 StoppingShort(Vector3 way) => way.Unit() * MathF.Min(MathF.Max(0, way.Length() - gap), length);

        Vector3 AtMostTheGap(Vector3 way) => way.Unit() * MathF.Min(gap, way.Length());
    }
}
