namespace Thornmere.Engine;

/// <summary>What the numerics library lacks for game geometry.</summary>
public static class Vectors
{
    private const float Negligible = 1e-5f;

    /// <summary>The direction with length 1, or zero for a vector too short to have one.</summary>
    public static Vector3 Unit(this Vector3 vector)
    {
        var length = vector.Length();
        return length > Negligible ? vector / length : Vector3.Zero;
    }

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    /// <summary>The angle between two directions in degrees, from 0 to 180; 0 when either is zero.</summary>
    public static float AngleBetween(Vector3 a, Vector3 b)
    {
        var lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        return lengths < 1e-15f
            ? 0
            : float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1, 1)));
    }
}
