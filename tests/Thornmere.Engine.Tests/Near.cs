/*
 * Fails a test when two vectors lie further apart than the tolerance, taking the distance as a
 * whole and not each coordinate; a NaN also fails, and the flat form adds a zero z and uses the
 * other.
 */
namespace Thornmere.Engine.Tests;

/// <summary>Comparisons of vectors that allow for rounding.</summary>
internal static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but found {actual}.");

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Equal(new Vector3(expected, 0), new Vector3(actual, 0), tolerance);
}
