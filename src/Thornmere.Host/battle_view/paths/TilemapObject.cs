namespace Thornmere.Host.BattleView;

/// <summary>Answers where one can walk on a tile map, and how to get there, in map units.</summary>
public sealed partial class TilemapObject
{
    // Despite its name, this layer lists the cells that can be walked on.
    private const string WalkableLayer = "obstruct";
    private const string BlockLayer = "block";

    private readonly TilemapData tilemapData;

    public TilemapObject(TilemapData tilemapData, MapData mapData)
    {
        this.tilemapData = tilemapData;
        grid = new AGrid(tilemapData.rows, tilemapData.cols, tilemapData.tileheight);
        if (tilemapData.layerMap.TryGetValue(WalkableLayer, out var walkable))
            OpenOnly(walkable);
        if (tilemapData.layerMap.TryGetValue(BlockLayer, out var blocks))
            blockCellList.AddRange(blocks.Cells.Select(cell => new[] { cell.X, cell.Y }));

        (maprows, mapcols) = (mapData.cells[0], mapData.cells[1]);
        (mapWidth, mapHeight) = (mapData.width / maprows, mapData.height / mapcols);
        littleMaps = [.. Enumerable.Range(0, mapcols)
            .Select(line => Enumerable.Range(line * maprows + 1, maprows).ToArray())];
    }

    public AGrid grid { get; }

    /// <summary>The walkable cells, each as [y, x].</summary>
    public List<int[]> runableCellList { get; } = [];

    /// <summary>The cells of the block layer, each as [x, y].</summary>
    public List<int[]> blockCellList { get; } = [];

    /// <summary>Places that the map's user has given ids.</summary>
    public Dictionary<int, Vector2> points { get; } = [];

    /// <summary>The turning points of the way, if any, to a target or to the edge of its obstacle.</summary>
    public List<Vector2> GetPath(Vector2 from, Vector2 to)
    {
        if (!Covers(from) || !Covers(to))
        {
            AStar2.ReportNoPath();
            return [];
        }

        var (start, target) = (GetTileCellByPoint(from.X, from.Y), GetTileCellByPoint(to.X, to.Y));
        target = grid.findReplacer(start, target) ?? target;
        grid.setStartNode(start.x, start.y);
        grid.setEndNode(target.x, target.y);

        var search = new AStar2();
        if (!search.FindPath(grid))
            return [];

        search.Floyd();
        return search.path.ConvertAll(GetPointByNode);
    }

    public bool CheckRunable(float x, float y) => GetTileCellByPoint(x, y).walkable;

    public NodePoint GetTileCellByPoint(float x, float y) => grid.getNode(CellOf(x), CellOf(y));

    /// <summary>The centre of a cell.</summary>
    public Vector2 GetPointByNode(NodePoint node) =>
        new Vector2(node.x, node.y) * tilemapData.tilewidth + new Vector2(tilemapData.tilewidth / 2);

    public NodePoint GetNode(int x, int y) => grid.getNode(x, y);

    public Vector2 Point(int id)
    {
        if (!points.TryGetValue(id, out var point))
            Log.Error($"not exist point:{id}");

        return point;
    }

    private int CellOf(float coordinate) => (int)(coordinate / tilemapData.tileheight);

    private bool Covers(Vector2 point) =>
        point is { X: >= 0, Y: >= 0 } && grid.Contains(CellOf(point.X), CellOf(point.Y));

    private void OpenOnly(MapLayerData layer)
    {
        foreach (var cell in grid.Cells)
            cell.walkable = false;

        foreach (var (x, y) in layer.Cells)
        {
            grid.setWalkable(x, y, true);
            runableCellList.Add([y, x]);
        }
    }
}
