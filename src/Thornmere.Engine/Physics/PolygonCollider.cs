namespace Thornmere.Engine;

/// <summary>An outline in its node's x-y plane that points can be tested against. It may be concave.</summary>
public sealed class PolygonCollider : Component
{
    /// <summary>The corners in the node's space, in either direction.</summary>
    public Vector2[] Points = [];

    /// <summary>Whether a world point, seen along z, lies inside the outline.</summary>
    public bool Contains(Vector2 point)
    {
        if (Points.Length == 0)
            return false;

        // From inside, a line to the right crosses the outline an odd number of times.
        var inside = false;
        var from = InWorld(Points[^1]);
        foreach (var corner in Points)
        {
            var to = InWorld(corner);
            if ((from.Y > point.Y) != (to.Y > point.Y))
                inside ^= point.X < float.Lerp(from.X, to.X, (point.Y - from.Y) / (to.Y - from.Y));
            from = to;
        }
        return inside;
    }

    private Vector2 InWorld(Vector2 corner) => Node.LocalToWorld(new Vector3(corner, 0)).XY();
}
