namespace Thornmere.Host.BattleView;

/// <summary>A rectangle of cells that paths are searched on.</summary>
public sealed partial class AGrid
{
    private readonly NodePoint[,] nodes;

    /// <param name="cellSize">The side of a cell in map units.</param>
    public AGrid(int numCols, int numRows, int cellSize)
    {
        (this.numCols, this.numRows, this.cellSize) = (numCols, numRows, cellSize);
        nodes = new NodePoint[numCols, numRows];
        for (var x = 0; x < numCols; x++)
        {
            for (var y = 0; y < numRows; y++)
                nodes[x, y] = new NodePoint(x, y);
        }
    }

    public NodePoint? startNode { get; private set; }

    public NodePoint? endNode { get; private set; }

    public int numCols { get; }

    public int numRows { get; }

    public int cellSize { get; }

    public IEnumerable<NodePoint> Cells => nodes.Cast<NodePoint>();

    public bool Contains(int x, int y) => x >= 0 && x < numCols && y >= 0 && y < numRows;

    /// <summary>The cell at a place; for a place outside the grid, the cell (0, 0).</summary>
    public NodePoint getNode(int x, int y) => Contains(x, y) ? nodes[x, y] : nodes[0, 0];

    public void setStartNode(int x, int y) => startNode = nodes[x, y];

    public void setEndNode(int x, int y) => endNode = nodes[x, y];

    public void setWalkable(int x, int y, bool value) => nodes[x, y].walkable = value;

    public void setAlphable(int x, int y, bool value) => nodes[x, y].alphable = value;

    /// <summary>The walkable cell that stands in for a target: itself, or the nearest outside its obstacle.</summary>
    public NodePoint? findReplacer(NodePoint from, NodePoint to)
    {
        if (to.walkable)
            return to;
        if (to.buriedDepth == NodePoint.UnknownDepth)
            to.buriedDepth = DepthOf(to);

        return Square(to, to.buriedDepth)
            .Where(cell =>
                cell.walkable && Math.Max(Math.Abs(cell.x - to.x), Math.Abs(cell.y - to.y)) == to.buriedDepth)
            .MinBy(cell => cell.getDistanceTo(from));
    }

    /// <summary>The rings from a cell to open ground, counting at most <paramref name="loopCount"/>.</summary>
    public int getNodeBuriedDepth(NodePoint node, int loopCount)
    {
        var depth = node.walkable ? 0 : 1;
        for (var ring = 1; ring <= loopCount && !Square(node, ring).Any(cell => cell != node && cell.walkable); ring++)
            depth++;

        return depth;
    }

    public void calculateBuriedDepth()
    {
        foreach (var cell in nodes)
            cell.buriedDepth = cell.walkable ? 0 : DepthOf(cell);
    }

    /// <summary>The grid's cells within a reach of one, column by column.</summary>
    internal IEnumerable<NodePoint> Square(NodePoint center, int reach)
    {
        for (var x = Math.Max(center.x - reach, 0); x <= Math.Min(center.x + reach, numCols - 1); x++)
        {
            for (var y = Math.Max(center.y - reach, 0); y <= Math.Min(center.y + reach, numRows - 1); y++)
                yield return nodes[x, y];
        }
    }

    private int DepthOf(NodePoint cell) => getNodeBuriedDepth(cell, Math.Max(numCols, numRows));
}
