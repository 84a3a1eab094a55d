/*
 * Lets layout code handle widths and heights with the same lines: callers pass an axis, and these
 * extensions pick the matching part of a vector, edges or node.
 */
namespace Thornmere.Engine;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Lets one piece of code serve both axes.</summary>
public static class Axes
{
    public static float Along(this Vector2 vector, Axis axis) => axis == Axis.Horizontal ? vector.X : vector.Y;

    /// <summary>Both edges of an axis together.</summary>
    public static float Along(this Edges edges, Axis axis) =>
        axis == Axis.Horizontal ? edges.Horizontal : edges.Vertical;

    /// <summary>
    /// Returns a changed copy, so the result must be used; the other coordinate carries over.
    /// </summary>
    public static Vector2 With(this Vector2 vector, Axis axis, float value) =>
        axis == Axis.Horizontal ? vector with { X = value } : vector with { Y = value };

    public static void SetSize(this RectNode node, Axis axis, float size)
    {
        if (axis == Axis.Horizontal)
            node.Width = size;
        else
            node.Height = size;
    }
}
