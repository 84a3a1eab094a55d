namespace Thornmere.Engine;

public enum AreaShape
{
    Round,
    Box,
}

/// <summary>Where an emitter's particles appear and which way they set off, in its node's space.</summary>
[Stored]
public sealed class BirthArea
{
    public AreaShape Shape;

    /// <summary>Half the size on each axis. Round, (1, 1, 0) is an upright disc and (1, 0, 1) a flat one.</summary>
    public Vector3 Extent;

    /// <summary>The share of a round area's radius that stays empty: 1 leaves only the rim.</summary>
    public float Hollow;

    /// <summary>Zero sends particles outwards from the centre; from a point, all round the x-y plane.</summary>
    public Vector3 Direction;

    /// <summary>How many degrees a particle may stray from its direction.</summary>
    public float Spread;

    internal (Vector3 Position, Vector3 Heading) Roll(ref Dice dice)
    {
        var outwards = dice.Direction(Extent == Vector3.Zero ? new Vector3(1, 1, 0) : Extent);
        var position = Extent * (Shape == AreaShape.Box
            ? new Vector3(dice.Signed(), dice.Signed(), dice.Signed())
            : outwards * MathF.Sqrt(float.Lerp(Hollow * Hollow, 1, dice.Share())));

        var heading = Direction != Vector3.Zero ? Direction.Unit()
            : Shape == AreaShape.Box && position != Vector3.Zero ? position.Unit()
            : outwards;
        if (Spread > 0)
        {
            var axis = Vector3.Cross(heading, dice.Direction(Vector3.One));
            heading = Rotation.About(axis, Spread * MathF.Sqrt(dice.Share())).Turn(heading);
        }
        return (position, heading);
    }
}
