namespace Thornmere.Engine;

/// <summary>Between the screen and the plane of a node. The camera is null for an overlay.</summary>
public static class ScreenPoints
{
    /// <summary>The point of the node's x-y plane under a screen point; null when it is not seen there.</summary>
    public static Vector2? ScreenToLocal(this Node node, Vector2 screenPoint, Camera? camera)
    {
        var ray = camera?.RayThrough(screenPoint) ?? new Ray(new Vector3(screenPoint, 0), Vector3.UnitZ);
        var right = Vector3.TransformNormal(Vector3.UnitX, node.ToWorld);
        var up = Vector3.TransformNormal(Vector3.UnitY, node.ToWorld);
        var normal = Vector3.Cross(right, up);
        var start = ray.Origin - node.Position;
        var distance = -Vector3.Dot(start, normal) / Vector3.Dot(ray.Direction, normal);
        if (!float.IsFinite(distance) || (camera is not null && distance < 0))
            return null;

        var hit = start + ray.Direction * distance;
        return new Vector2(Vector3.Dot(Vector3.Cross(hit, up), normal), Vector3.Dot(Vector3.Cross(right, hit), normal))
            / normal.LengthSquared();
    }

    public static Vector2 LocalToScreen(this Node node, Vector2 localPoint, Camera? camera)
    {
        var world = node.LocalToWorld(new Vector3(localPoint, 0));
        return (camera?.WorldToScreen(world) ?? world).XY();
    }

    /// <summary>Through the camera of the node's own canvas; its origin when its plane is not seen there.</summary>
    public static Vector2 ScreenToLocal(this Node node, Vector2 screenPoint) =>
        node.ScreenToLocal(screenPoint, Canvas.Containing(node)?.Viewer) ?? Vector2.Zero;

    /// <summary>Through the camera of the node's own canvas.</summary>
    public static Vector2 LocalToScreen(this Node node, Vector2 localPoint) =>
        node.LocalToScreen(localPoint, Canvas.Containing(node)?.Viewer);

    public static bool CoversScreenPoint(this RectNode node, Vector2 screenPoint, Camera? camera) =>
        node.ScreenToLocal(screenPoint, camera) is { } local && node.Rect.Contains(local);
}
