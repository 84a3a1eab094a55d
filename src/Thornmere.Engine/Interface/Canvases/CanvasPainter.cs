/*
 * Turns the graphics below a root canvas into quads on a draw list. Canvases of the tree call
 * Paint on the root's painter with their own order; the first call of a pass gathers the stamps of
 * all orders, and each order is then drawn from that list. Gather hands a Branch down the tree by
 * value, Add makes a stamp of a graphic, and StampSorter decides the sequence within an order.
 */
using System.Runtime.InteropServices;

namespace Thornmere.Engine;

/// <summary>
/// Draws one tree of canvases. It walks the tree once a pass, and hands out the graphics of each sorting order when
/// that order's turn comes, so that renderers can be drawn in between.
/// </summary>
internal sealed class CanvasPainter(Canvas root)
{
    private readonly List<Stamp> _stamps = [];
    private readonly StampSorter _sorter = new();
    private long _gatheredPass = -1;
    /// <summary>
    /// Null after gathering, so that the first order of a pass is drawn even when it is 0.
    /// </summary>
    private int? _paintedOrder;

    public void Paint(DrawList list, int order)
    {
        if (_gatheredPass != list.PassId)
        {
            (_gatheredPass, _paintedOrder) = (list.PassId, null);
            _stamps.Clear();
            Gather(list, root.Node, new Branch(root.SortingOrder, Alpha: 1, Rect.Unit));
        }

        // Canvases may share an order, and the first of them draws it for all. Only the last order
        // is remembered, so this relies on equal orders coming one after another.
        if (_paintedOrder == order)
            return;

        _paintedOrder = order;
        var stamps = CollectionsMarshal.AsSpan(_stamps);
        foreach (var index in _sorter.Sort(stamps, order))
        {
            ref readonly var stamp = ref stamps[index];
            list.Clip = stamp.Clip;
            list.AddQuads(stamp.Mesh.Vertices, stamp.ToWorld, stamp.Paint);
        }
    }

    private void Gather(DrawList list, Node node, Branch branch)
    {
        Graphic? graphic = null;
        ClipMask? mask = null;
        // All components are read before anything is added, so a group or mask listed after the
        // graphic still affects it.
        foreach (var component in node.Object.Components)
        {
            switch (component)
            {
                case Graphic { IsRunning: true } found:
                    graphic ??= found;
                    break;
                case Canvas canvas when !canvas.ShowsBranchTo(list.Camera):
                    return;
                case Canvas { OwnOrder: true } canvas:
                    // Masks above no longer cut this branch, but the alpha of groups above still
                    // counts.
                    branch = branch with { Order = canvas.SortingOrder, Clip = Rect.Unit };
                    break;
                case CanvasGroup { IsRunning: true } group:
                    branch.Alpha *= group.Alpha;
                    break;
                case ClipMask { IsRunning: true } found:
                    mask = found;
                    break;
            }
        }

        if (branch.Alpha <= 0)
            return;
        // Applied after the loop, so that a canvas on the same object cannot reset this clip.
        if (mask is not null)
            branch.Clip = branch.Clip.Intersect(BoundsInTarget(list, mask.RectNode.Rect, node.ToWorld));
        // Added before the children, which therefore end up on top of it.
        if (graphic is not null)
            Add(list, graphic, branch);

        foreach (var child in node.Children)
        {
            if (child.Object.Active)
                Gather(list, child, branch);
        }
    }

    private void Add(DrawList list, Graphic graphic, Branch branch)
    {
        var tint = graphic.MeshColor * graphic.Tint;
        tint.A *= branch.Alpha;
        if (tint.A <= 0 || graphic.MeshAt(root.PixelsPerUnit) is not { IsEmpty: false } mesh)
            return;

        var toWorld = graphic.Node.ToWorld;
        // The mesh moves by less than a pixel; the bounds below must be taken from the moved
        // matrix.
        if (mesh.PixelOrigin is { } origin)
            toWorld.Translation += root.WayToPixel(Vector3.Transform(new Vector3(origin, 0), toWorld));

        var bounds = BoundsInTarget(list, mesh.Bounds, toWorld);
        // The sorter tests overlap with this visible part, so what a mask hides does not hold back
        // batching.
        var visible = bounds.Intersect(branch.Clip);
        if (visible.IsEmpty)
            return;

        // What a mask does not cut needs no clipping, and so can share a batch with graphics outside the mask.
        var uncut = branch.Clip.Contains(bounds.Min) && branch.Clip.Contains(bounds.Max);
        var paint = new Paint(mesh.Texture, graphic.Material, tint);
        _stamps.Add(new Stamp(mesh, toWorld, paint, uncut ? Rect.Unit : branch.Clip, visible, branch.Order));
    }

    private static Rect BoundsInTarget(DrawList list, Rect area, in Matrix4x4 toWorld)
    {
        // Turning or perspective can make any corner the outermost, so all four are measured.
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var corner in (ReadOnlySpan<Vector2>)[Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One])
        {
            var point = list.ToTarget(Vector3.Transform(new Vector3(area.At(corner), 0), toWorld));
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return new Rect(min, max - min);
    }

    /// <summary>What the canvases, groups and masks above a node make of it.</summary>
    private record struct Branch(int Order, float Alpha, Rect Clip);
}
