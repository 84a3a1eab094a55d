namespace Thornmere.Engine;

public sealed partial class Canvas
{
    private Place? _beforeFitting;

    /// <summary>For a topmost canvas: how many pixels of the screen one of its units covers; 1 in the world.</summary>
    public float PixelsPerUnit { get; private set; } = 1;

    internal static void FitAll()
    {
        foreach (var canvas in All)
            canvas.FitScreen();
    }

    /// <summary>For a topmost canvas: the shortest move that takes a world point onto the corner of a pixel.</summary>
    internal Vector3 WayToPixel(Vector3 point)
    {
        if (Mode == CanvasMode.World || Node is not RectNode node)
            return Vector3.Zero;

        // The bias keeps a point on half a pixel from flickering between its two neighbours.
        var pixel = (node.WorldToLocal(point).XY() - node.Rect.Min) * PixelsPerUnit;
        var way = (Vector2.Round(pixel + new Vector2(0.01f)) - pixel) / PixelsPerUnit;
        return Vector3.TransformNormal(new Vector3(way, 0), node.ToWorld);
    }

    private void FitScreen()
    {
        if (Mode == CanvasMode.World || Above is not null || Node is not RectNode node)
            return;

        _beforeFitting ??= new Place(
            node.Parent, node.AnchorMin, node.AnchorMax, node.Pivot, node.SizeDelta, node.AnchoredPosition);

        var camera = Viewer;
        var pixels = camera?.PixelRect.Size ?? Screen.Size;
        PixelsPerUnit = ReferenceSize is { X: > 0, Y: > 0 }
            ? Math.Min(pixels.X / ReferenceSize.X, pixels.Y / ReferenceSize.Y)
            : 1;
        node.AnchorMin = node.AnchorMax = node.Pivot = new Vector2(0.5f);
        node.Size = pixels / PixelsPerUnit;

        var scale = camera is null ? PixelsPerUnit : 2 * camera.HalfSizeAt(Distance).Y / node.Height;
        node.LocalScale = new Vector3(scale) / (node.Parent?.WorldScale ?? Vector3.One);
        node.Rotation = camera?.Node.Rotation ?? Quaternion.Identity;
        node.Position = camera?.ViewportToWorld(new Vector3(0.5f, 0.5f, Distance)) ?? new Vector3(pixels / 2, 0);
    }

    // A window's canvas is topmost for a moment, between being copied and being put where it belongs.
    private void UndoFittingIfMoved()
    {
        if (_beforeFitting is not { } place || Node is not RectNode node || node.Parent == place.Parent)
            return;

        _beforeFitting = null;
        (node.AnchorMin, node.AnchorMax, node.Pivot) = (place.AnchorMin, place.AnchorMax, place.Pivot);
        (node.SizeDelta, node.AnchoredPosition) = (place.SizeDelta, place.Position);
    }

    private readonly record struct Place(
        Node? Parent, Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 SizeDelta, Vector2 Position);
}
