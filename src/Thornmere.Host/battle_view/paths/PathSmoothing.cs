namespace Thornmere.Host.BattleView;

/// <summary>Thins a path of neighbouring cells down to its turning points.</summary>
internal static class PathSmoothing
{
    public static void DropStraightRuns(List<NodePoint> path)
    {
        if (path.Count <= 2)
            return;

        var heading = Step(path[^2], path[^1]);
        for (var i = path.Count - 3; i >= 0; i--)
        {
            var step = Step(path[i], path[i + 1]);
            if (step == heading)
                path.RemoveAt(i + 1);

            heading = step;
        }
    }

    /// <summary>Working back from the end, joins each cell to the earliest one that it can see.</summary>
    public static void DropDetours(List<NodePoint> path, AGrid grid)
    {
        for (var end = path.Count - 1; end >= 2; end--)
        {
            var last = path[end];
            var seen = path.FindIndex(0, end - 1, cell => !grid.hasBarrier(last.x, last.y, cell.x, cell.y));
            if (seen < 0)
                continue;

            path.RemoveRange(seen + 1, end - seen - 1);
            end = seen;
        }
    }

    private static (int X, int Y) Step(NodePoint from, NodePoint to) => (to.x - from.x, to.y - from.y);
}
