namespace Thornmere.Engine;

/// <summary>A box in world space: its centre, its three unit axes, and half its size along each.</summary>
internal readonly record struct OrientedBox(Vector3 Center, Vector3 Right, Vector3 Up, Vector3 Forward, Vector3 Half)
{
    private const float Parallel = 1e-6f;

    public OrientedBox(Vector3 center, Quaternion rotation, Vector3 size)
        : this(
            center,
            Vector3.Transform(Vector3.UnitX, rotation),
            Vector3.Transform(Vector3.UnitY, rotation),
            Vector3.Transform(Vector3.UnitZ, rotation),
            Vector3.Abs(size) / 2)
    {
    }

    /// <summary>Whether the boxes share any point: they do unless a face or two edges part them.</summary>
    public bool Overlaps(in OrientedBox other)
    {
        var reach = Half.Length() + other.Half.Length();
        if (Vector3.DistanceSquared(Center, other.Center) > reach * reach)
            return false;

        for (var i = 0; i < 3; i++)
        {
            if (IsApartAlong(Axis(i), other) || IsApartAlong(other.Axis(i), other))
                return false;

            for (var j = 0; j < 3; j++)
            {
                var across = Vector3.Cross(Axis(i), other.Axis(j));
                if (across.LengthSquared() > Parallel && IsApartAlong(across, other))
                    return false;
            }
        }
        return true;
    }

    /// <summary>How far a ray travels before it enters the box; null when it misses or starts inside.</summary>
    public float? DistanceAlong(Vector3 origin, Vector3 direction)
    {
        float enters = float.NegativeInfinity, leaves = float.PositiveInfinity;
        for (var i = 0; i < 3; i++)
        {
            var toCenter = Vector3.Dot(Center - origin, Axis(i));
            var pace = Vector3.Dot(direction, Axis(i));
            if (MathF.Abs(pace) >= Parallel)
            {
                var halfCrossing = Half[i] / MathF.Abs(pace);
                enters = Math.Max(enters, toCenter / pace - halfCrossing);
                leaves = Math.Min(leaves, toCenter / pace + halfCrossing);
            }
            else if (MathF.Abs(toCenter) > Half[i])
            {
                return null;
            }
        }
        return enters >= 0 && enters <= leaves ? enters : null;
    }

    private Vector3 Axis(int index) => index switch { 0 => Right, 1 => Up, _ => Forward };

    private bool IsApartAlong(Vector3 axis, in OrientedBox other) =>
        MathF.Abs(Vector3.Dot(other.Center - Center, axis)) > ReachAlong(axis) + other.ReachAlong(axis);

    private float ReachAlong(Vector3 axis) => Vector3.Dot(
        Half, Vector3.Abs(new Vector3(Vector3.Dot(Right, axis), Vector3.Dot(Up, axis), Vector3.Dot(Forward, axis))));
}
