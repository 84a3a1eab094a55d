namespace Thornmere.Engine;

/// <summary>Rotations in degrees. Angles apply about z first, then x, then y.</summary>
public static class Rotation
{
    public static Quaternion FromAngles(float x, float y, float z) => Quaternion.CreateFromYawPitchRoll(
        float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

    public static Quaternion FromAngles(Vector3 degrees) => FromAngles(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion About(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis.Unit(), float.DegreesToRadians(degrees));

    /// <summary>The rotation that turns +z towards a direction and keeps +y as upright as it can.</summary>
    public static Quaternion Facing(Vector3 direction)
    {
        var level = float.Hypot(direction.X, direction.Z);
        var yaw = level > 0 ? MathF.Atan2(direction.X, direction.Z) : 0;
        return Quaternion.CreateFromYawPitchRoll(yaw, MathF.Atan2(-direction.Y, level), 0);
    }

    /// <summary>Three angles, each from 0 up to 360, that give this rotation.</summary>
    public static Vector3 ToAngles(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var level = float.Hypot(m.M31, m.M33);
        var pitch = MathF.Atan2(-m.M32, level);

        // Looking straight up or down, y and z turn about the same axis; y takes all of it.
        var (yaw, roll) = level > 1e-4f
            ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : (MathF.Atan2(-m.M13, m.M11), 0f);
        return new Vector3(Degrees(pitch), Degrees(yaw), Degrees(roll));
    }

    public static Vector3 Turn(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    private static float Degrees(float radians)
    {
        var degrees = float.RadiansToDegrees(radians);
        return degrees < -1e-4f ? degrees + 360 : MathF.Max(degrees, 0);
    }
}
