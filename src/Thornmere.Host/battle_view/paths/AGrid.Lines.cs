namespace Thornmere.Host.BattleView;

public sealed partial class AGrid
{
    private const int YOfX = 0;
    private const int XOfY = 1;

    /// <summary>Whether a blocked cell lies by the straight line between the centres of two cells.</summary>
    public bool hasBarrier(int x1, int y1, int x2, int y2)
    {
        if (x1 == x2 && y1 == y2)
            return false;

        var alongX = Math.Abs(y2 - y1) < Math.Abs(x2 - x1);
        var line = getLineFunc(CenterOf(x1, y1), CenterOf(x2, y2), alongX ? YOfX : XOfY)!;
        var (from, to) = alongX ? (x1, x2) : (y1, y2);
        for (var step = Math.Min(from, to) + 1; step <= Math.Max(from, to); step++)
        {
            var across = (int)(line(step * cellSize) / cellSize);
            var cells = alongX ? getNodesUnderPoint(step, across) : getNodesUnderPoint(across, step);
            if (cells.Exists(cell => !cell.walkable))
                return true;
        }

        return false;
    }

    /// <summary>The line through two points as y of x (type 0) or as x of y (type 1); none for another type.</summary>
    /// <exception cref="ArgumentException">The line has no single value of that kind.</exception>
    public Func<float, float>? getLineFunc(Vector2 p1, Vector2 p2, int type)
    {
        if (type is not (YOfX or XOfY))
            return null;
        if (p1.X == p2.X)
            return type == XOfY ? _ => p1.X : throw new ArgumentException("A vertical line has no y for an x.");
        if (p1.Y == p2.Y)
            return type == YOfX ? _ => p1.Y : throw new ArgumentException("A horizontal line has no x for a y.");

        var slope = (p1.Y - p2.Y) / (p1.X - p2.X);
        var intercept = p1.Y - p1.X * slope;
        return type == YOfX ? x => slope * x + intercept : y => (y - intercept) / slope;
    }

    /// <summary>The four cells that meet at a corner of the grid, less some.</summary>
    public List<NodePoint> getNodesUnderPoint(int x, int y, List<NodePoint>? except = null)
    {
        // Beyond the edge the nearest cell stands in, so that a far corner of the map cannot block a line along it.
        NodePoint At(int column, int row) => nodes[Math.Clamp(column, 0, numCols - 1), Math.Clamp(row, 0, numRows - 1)];

        List<NodePoint> cells = [At(x - 1, y - 1), At(x, y - 1), At(x - 1, y), At(x, y)];
        cells.RemoveAll(cell => except?.Contains(cell) == true);
        return cells;
    }

    private Vector2 CenterOf(int x, int y) => new(x * cellSize + cellSize / 2, y * cellSize + cellSize / 2);
}
