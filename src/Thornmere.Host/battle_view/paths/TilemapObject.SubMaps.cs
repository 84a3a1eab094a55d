namespace Thornmere.Host.BattleView;

public sealed partial class TilemapObject
{
    /// <summary>How many sub-maps are loaded at once.</summary>
    private const int minCount = 9;

    private readonly int maprows;
    private readonly int mapcols;
    private readonly int mapWidth;
    private readonly int mapHeight;
    private int currI = -1;
    private int currJ = -1;

    /// <summary>The id of each sub-map, by line and entry.</summary>
    public int[][] littleMaps { get; }

    /// <summary>The sub-maps as [line, entry], those nearest to the current one first.</summary>
    public List<int[]> mapLoadQueue { get; private set; } = [];

    public int mapGridCount { get; private set; }

    /// <summary>Orders the sub-maps around a position, when it lies in another one than before.</summary>
    public void SetMapLoadQueue(int x, int y)
    {
        var (line, entry) = (Math.Clamp(y / mapHeight, 0, mapcols - 1), Math.Clamp(x / mapWidth, 0, maprows - 1));
        if ((line, entry) == (currI, currJ))
            return;

        (currI, currJ) = (line, entry);
        mapLoadQueue =
        [
            .. from i in Enumerable.Range(0, mapcols)
               from j in Enumerable.Range(0, maprows)
               orderby Math.Max(Math.Abs(i - line), Math.Abs(j - entry))
               select new[] { i, j },
        ];
        mapGridCount = mapLoadQueue.Count;
        foreach (var place in mapLoadQueue.Take(minCount))
            LoadMapByPos(place[0], place[1], autoNext: false);
    }

    public void LoadNext()
    {
        if (mapLoadQueue is [var place, ..])
            LoadMapByPos(place[0], place[1], autoNext: true);
    }

    /// <summary>Does nothing: sub-maps have no resources of their own.</summary>
    public void LoadMapByPos(int line, int entry, bool autoNext) { }
}
