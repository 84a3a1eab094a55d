namespace Thornmere.Engine;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(BoxCollider Collider, Vector3 Point, float Distance)
{
    public Node Node => Collider.Node;
}

/// <summary>Casts rays against the box colliders as they stand now, triggers included.</summary>
public static class Rays
{
    /// <summary>The nearest box on the mask's layers that the ray enters from outside.</summary>
    public static RayHit? Cast(this Ray ray, int mask = Layers.All, float length = float.PositiveInfinity)
    {
        RayHit? nearest = null;
        foreach (var collider in BoxCollider.Running)
        {
            if (Layers.Includes(mask, collider.Object.Layer)
                && collider.InWorld.DistanceAlong(ray.Origin, ray.Direction) is { } distance
                && (nearest is null ? distance <= length : distance < nearest.Value.Distance))
            {
                nearest = new RayHit(collider, ray.At(distance), distance);
            }
        }
        return nearest;
    }

    /// <summary>Casts from the main camera through the pointer. Without a main camera nothing is hit.</summary>
    public static RayHit? UnderPointer(int mask = Layers.All, float length = float.PositiveInfinity) =>
        Camera.Main?.RayThrough(Input.PointerPosition).Cast(mask, length);
}
