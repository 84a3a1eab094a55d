namespace Thornmere.Engine;

/// <summary>Matrices from a view that looks along +z to clip space, with the depth range -1 to 1.</summary>
internal static class Projections
{
    /// <param name="halfSize">Half the width and height of the view at distance 1.</param>
    public static Matrix4x4 Perspective(Vector2 halfSize, float near, float far) => new(
        1 / halfSize.X, 0, 0, 0,
        0, 1 / halfSize.Y, 0, 0,
        0, 0, (far + near) / (far - near), 1,
        0, 0, -2 * far * near / (far - near), 0);

    public static Matrix4x4 Orthographic(Vector2 halfSize, float near, float far) => new(
        1 / halfSize.X, 0, 0, 0,
        0, 1 / halfSize.Y, 0, 0,
        0, 0, 2 / (far - near), 0,
        0, 0, -(far + near) / (far - near), 1);

    /// <summary>One unit a pixel from the bottom left; depth is ignored.</summary>
    public static Matrix4x4 Pixels(Vector2 size) => new(
        2 / size.X, 0, 0, 0,
        0, 2 / size.Y, 0, 0,
        0, 0, 0, 0,
        -1, -1, 0, 1);
}
