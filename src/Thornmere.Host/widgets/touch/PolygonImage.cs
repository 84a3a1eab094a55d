namespace Thornmere.Host.Widgets;

/// <summary>An image that takes the pointer only inside the polygon collider on its object.</summary>
public sealed class PolygonImage : Image
{
    private PolygonCollider polygon = null!;

    public override bool IsHitAt(Vector2 screenPoint, Camera? camera) =>
        Node.ScreenToLocal(screenPoint, camera) is { } local
        && polygon.Contains(Node.LocalToWorld(new Vector3(local, 0)).XY());

    protected override void OnCreate()
    {
        base.OnCreate();
        polygon = Object.GetOrAdd<PolygonCollider>();
        if (polygon.Points.Length > 0)
            return;

        // The corners of the rectangle as it lies about its pivot. Half the size either side of the pivot would be
        // right only for a centred one, and would shift the outline off any other picture.
        var (low, high) = (RectNode.Rect.Min, RectNode.Rect.Max);
        polygon.Points = [high, new Vector2(high.X, low.Y), low, new Vector2(low.X, high.Y)];
    }
}
