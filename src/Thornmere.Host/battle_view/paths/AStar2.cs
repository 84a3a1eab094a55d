namespace Thornmere.Host.BattleView;

/// <summary>
/// One A* search over a grid, with eight-way moves that cut no corners. Its order of work decides which of several
/// equal paths comes out, so it must not be rearranged.
/// </summary>
public sealed class AStar2
{
    private const float straightCost = 1;
    private const float DiagonalStep = 1.4f;

    private readonly List<NodePoint> open = [];

    // The open and the closed cells together: a cell once met is only ever updated where it is.
    private readonly HashSet<NodePoint> _met = [];
    private AGrid grid = null!;
    private NodePoint startNode = null!;
    private NodePoint endNode = null!;
    private bool isEnd;

    /// <summary>The cells from start to end; <see cref="Floyd"/> thins it out.</summary>
    public List<NodePoint> path { get; } = [];

    public NodePoint[] FloydPath => [.. path];

    /// <summary>Looks for a way between the grid's two end points; true when <see cref="path"/> has one.</summary>
    public bool FindPath(AGrid grid)
    {
        (this.grid, startNode, endNode, isEnd) = (grid, grid.startNode!, grid.endNode!, false);
        open.Clear();
        _met.Clear();
        path.Clear();
        Offer(startNode, cost: 0, from: null);
        return search();
    }

    /// <summary>Drops the cells of the path that a walker going in straight lines does not need.</summary>
    public void Floyd()
    {
        PathSmoothing.DropStraightRuns(path);
        PathSmoothing.DropDetours(path, grid);
    }

    public float diagonal(NodePoint node)
    {
        var (dx, dy) = ToEnd(node);
        var slanted = Math.Min(dx, dy);
        return DiagonalStep * slanted + straightCost * (dx + dy - 2 * slanted);
    }

    public float manhattan(NodePoint node) => straightCost * (ToEnd(node).X + ToEnd(node).Y);

    public float euclidian(NodePoint node) => straightCost * new Vector2(ToEnd(node).X, ToEnd(node).Y).Length();

    internal static void ReportNoPath() => Log.Info("player not find path");

    private bool search()
    {
        while (!isEnd && open.Count > 0)
            Expand(TakeCheapest());

        if (!isEnd)
        {
            ReportNoPath();
            return false;
        }

        for (var cell = endNode; cell != startNode; cell = cell.parent!)
            path.Add(cell);

        path.Add(startNode);
        path.Reverse();
        return true;
    }

    private NodePoint TakeCheapest()
    {
        var best = 0;
        for (var i = 1; i < open.Count; i++)
        {
            if (open[i].f < open[best].f)
                best = i;
        }

        var cheapest = open[best];
        open[best] = open[^1];
        open.RemoveAt(open.Count - 1);
        return cheapest;
    }

    private void Expand(NodePoint current)
    {
        foreach (var next in grid.Square(current, reach: 1))
        {
            if (next == current || !CanStep(current, next))
                continue;

            var step = next.x == current.x || next.y == current.y ? straightCost : DiagonalStep;
            Offer(next, current.g + step * next.costMultiplier, current);
            isEnd |= next == endNode;
        }
    }

    private bool CanStep(NodePoint from, NodePoint to) =>
        to.walkable && grid.getNode(from.x, to.y).walkable && grid.getNode(to.x, from.y).walkable;

    private void Offer(NodePoint cell, float cost, NodePoint? from)
    {
        var estimate = diagonal(cell);
        if (_met.Add(cell))
            open.Add(cell);
        else if (cost + estimate >= cell.f)
            return;

        (cell.f, cell.g, cell.h, cell.parent) = (cost + estimate, cost, estimate, from);
    }

    private (int X, int Y) ToEnd(NodePoint node) => (Math.Abs(node.x - endNode.x), Math.Abs(node.y - endNode.y));
}
