namespace Thornmere.Engine;

public sealed partial class Canvas
{
    private readonly HashSet<Graphic> _hittable = [];

    /// <summary>The graphics that the pointer is tested against. They enter and leave by themselves.</summary>
    public IReadOnlyCollection<Graphic> HittableGraphics => _hittable;

    /// <summary>Replaces the list's content with the graphics under a screen point, the topmost first.</summary>
    public static void GraphicsAt(Vector2 screenPoint, List<Graphic> hits)
    {
        hits.Clear();
        foreach (var canvas in All)
            canvas.AddHits(screenPoint, hits);

        hits.Sort(static (a, b) => DrawingOrder.Compare(b, a));
    }

    /// <summary>Stops testing a graphic until it is next enabled, moved to another parent or made hittable.</summary>
    public void Unregister(Graphic graphic) => _hittable.Remove(graphic);

    internal void Register(Graphic graphic) => _hittable.Add(graphic);

    private void AddHits(Vector2 point, List<Graphic> hits)
    {
        var camera = Viewer;
        var onScreen = camera is null
            ? IsOverlay
            : camera is { IsRunning: true, Target: null } && camera.PixelRect.Contains(point);
        if (!onScreen)
            return;

        foreach (var graphic in _hittable)
        {
            if (graphic.RectNode.CoversScreenPoint(point, camera) && IsReachable(graphic.Node, point, camera)
                && graphic.IsHitAt(point, camera))
            {
                hits.Add(graphic);
            }
        }
    }

    private static bool IsReachable(Node start, Vector2 point, Camera? camera)
    {
        var masksApply = true;
        for (var node = start; node is not null; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is { Enabled: true, TakesPointer: false })
                return false;
            if (masksApply && node.Get<ClipMask>() is { Enabled: true } mask
                && !mask.RectNode.CoversScreenPoint(point, camera))
            {
                return false;
            }

            if (node.Get<Canvas>() is not { } canvas)
                continue;
            if (!canvas.TakesPointer || !canvas.ShowsBranchTo(camera))
                return false;

            masksApply &= !canvas.OwnOrder;
        }

        return true;
    }
}
