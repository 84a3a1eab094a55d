/*
 * Ranks two graphics by their canvases and, on a tie, by their places in the node tree; a negative
 * result means that the first is drawn earlier.
 */
namespace Thornmere.Engine;

/// <summary>Tells which of two graphics is drawn first, without drawing them.</summary>
internal static class DrawingOrder
{
    public static int Compare(Graphic a, Graphic b)
    {
        var byCanvas = RankOf(a.Canvas!).CompareTo(RankOf(b.Canvas!));
        return byCanvas != 0 ? byCanvas : CompareInTree(a.Node, b.Node);
    }

    /// <summary>
    /// Compared item by item: farther roots come first, and the id keeps trees apart, so that tied
    /// graphics share a root.
    /// </summary>
    private static (float CameraDepth, int Order, float Nearness, long Age) RankOf(Canvas canvas)
    {
        var root = canvas.Root;
        return root.Viewer is { } camera
            ? (camera.Depth, canvas.Order, -camera.WorldToViewport(root.Node.Position).Z, root.Id)
            : (float.PositiveInfinity, canvas.Order, 0, root.Id);
    }

    private static int CompareInTree(Node a, Node b)
    {
        if (b.IsWithin(a))
            return a == b ? 0 : -1;
        if (a.IsWithin(b))
            return 1;

        // Both climb until they are siblings, whose indices then decide.
        while (!b.IsWithin(a.Parent!))
            a = a.Parent!;
        while (b.Parent != a.Parent)
            b = b.Parent!;
        return a.SiblingIndex.CompareTo(b.SiblingIndex);
    }
}
