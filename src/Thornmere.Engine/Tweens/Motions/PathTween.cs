/*
 * Carries the node along a Spline that Prepare builds from its local position and the given
 * points, with Show placing it by share of length.
 */
namespace Thornmere.Engine;

/// <summary>Carries a node from where it is through points in its parent's space.</summary>
internal sealed class PathTween(Node node, Vector3[] points, float seconds, PathMode mode, int resolution)
    : Tween(node, seconds)
{
    private Spline _spline = null!;

    private protected override float Prepare()
    {
        var start = node.LocalPosition;
        List<Vector3> route = [start];
        foreach (var point in points)
        {
            var stop = IsRelative ? start + point : point;
            if (mode == PathMode.Flat)
                stop.Z = start.Z;
            if (stop != route[^1])
                route.Add(stop);
        }

        // A Spline needs two points, so a route that goes nowhere becomes the start twice, with
        // length 0.
        _spline = new Spline(route.Count > 1 ? [.. route] : [start, start], resolution);
        return _spline.Length;
    }

    private protected override void Show(float share) => node.LocalPosition = _spline.At(share);
}
