/*
 * Checks path finding on maps drawn as text, in which '#' blocks a cell and other characters leave
 * it open. MapOf turns a drawing into a TilemapObject, and CenterOf turns a cell into the point at
 * its middle, because GetPath takes and returns points rather than cells. The paths are compared
 * with hand-written corners or with the answer of Flood, a separate and simpler search. The last
 * test leaves paths aside and checks the order in which sub maps are queued.
 */
namespace Thornmere.Host.Tests;

public sealed class PathFindingTests : IDisposable
{
    private const int Tile = 10;

    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Rows of a picture are parted by "/", and the expected cells are written as x,y. "S#/.E" must
    /// go down and then right, 0,0 0,1 1,1, so a path may not cut the corner of a blocked cell.
    /// "S#E" has no way through and gives an empty path.
    /// </summary>
    [Theory]
    [InlineData("S.....E", "0,0 6,0")]
    [InlineData("S#/.E", "0,0 0,1 1,1")]
    [InlineData("S#E/.#./...", "0,0 0,2 2,2 2,0")]
    [InlineData("#####/...../...../S...E", "0,3 4,3")]
    [InlineData("S#E", "")]
    public void A_path_keeps_only_its_turning_points(string picture, string expected)
    {
        var lines = picture.Split('/');
        Vector2 Find(char mark) => lines.Index().Where(line => line.Item.Contains(mark))
            .Select(line => CenterOf(line.Item.IndexOf(mark), line.Index)).Single();

        var path = MapOf(lines).GetPath(Find('S'), Find('E'));

        // Undoes CenterOf: a point at x = 65 is (65 - 5) / 10, cell 6.
        Assert.Equal(
            expected,
            string.Join(' ', path.Select(point => $"{(point.X - 5) / Tile},{(point.Y - 5) / Tile}")));
    }

    [Fact]
    public void Of_two_equal_ways_round_an_obstacle_the_one_met_first_is_taken()
    {
        // Both ways round the blocked middle are five cells long, so only the order of the search
        // decides between them.
        var grid = MapOf("...", ".#.", "...").grid;
        grid.setStartNode(0, 0);
        grid.setEndNode(2, 2);
        var search = new AStar2();

        Assert.True(search.FindPath(grid));
        Assert.Equal([(0, 0), (0, 1), (0, 2), (1, 2), (2, 2)], search.path.Select(cell => (cell.x, cell.y)));
    }

    [Fact]
    public void A_buried_target_is_replaced_and_a_point_off_the_map_has_no_path()
    {
        var map = MapOf(".......", "...###.", "...###.", "...###.", ".......");

        // Cell 4,2 is the middle of the block, and the path from the left ends at the open cell
        // beside the block.
        Assert.Equal(CenterOf(2, 2), map.GetPath(CenterOf(0, 2), CenterOf(4, 2))[^1]);
        Assert.Equal([CenterOf(0, 0)], map.GetPath(CenterOf(0, 0), CenterOf(0, 0)));
        Assert.Empty(map.GetPath(new Vector2(-1, 0), CenterOf(1, 1)));
        Assert.Empty(map.GetPath(CenterOf(1, 1), CenterOf(7, 0)));
        // The map is seven cells wide, so x = -1 and cell 7 both lie outside. Two messages mean
        // that the first two calls logged none.
        Assert.Equal(["player not find path", "player not find path"], _world.Logged);
    }

    [Fact]
    public void A_path_is_found_exactly_when_a_flood_fill_reaches_the_target()
    {
        // The fixed seed draws the same 200 maps in every run, with a blocked cell in about one of
        // three places.
        var random = new Random(7);
        for (var round = 0; round < 200; round++)
        {
            var lines = Enumerable.Range(0, 9).Select(_ => random.GetString("..#", 12)).ToArray();
            var map = MapOf(lines);
            // The list holds the row before the column, so the two are swapped here.
            var open = map.runableCellList.Select(cell => (X: cell[1], Y: cell[0])).ToArray();
            random.Shuffle(open);
            var reached = Flood(lines, open[0]);

            foreach (var target in open.Skip(1).Take(5))
            {
                var path = map.GetPath(CenterOf(open[0].X, open[0].Y), CenterOf(target.X, target.Y));
                // A blocked target can be replaced by another cell, so a path counts only if it
                // ends at the target itself.
                Assert.Equal(reached.Contains(target), path.Count > 0 && path[^1] == CenterOf(target.X, target.Y));
            }
        }
    }

    [Fact]
    public void Sub_maps_queue_in_rings_around_the_position()
    {
        var tiles = new TilemapData { rows = 1, cols = 1, tilewidth = Tile, tileheight = Tile };
        var map = new TilemapObject(tiles, new MapData { width = 300, height = 200, cells = [3, 2] });

        map.SetMapLoadQueue(250, 150);

        // The sub maps are 100 wide and numbered along the rows, 1 2 3 over 4 5 6. The position
        // 250,150 lies in 6; its neighbours 2, 3 and 5 follow, then 1 and 4 from two columns away.
        Assert.Equal([6, 2, 3, 5, 1, 4], map.mapLoadQueue.Select(place => map.littleMaps[place[0]][place[1]]));
    }

    private static Vector2 CenterOf(int x, int y) => new(x * Tile + 5, y * Tile + 5);

    private static TilemapObject MapOf(params string[] lines)
    {
        var walkable = lines.Select(line => Enumerable.Range(0, line.Length).Where(x => line[x] != '#').ToList());
        var tiles =
            new TilemapData { rows = lines[0].Length, cols = lines.Length, tilewidth = Tile, tileheight = Tile };
        // Holds for each line the x of its open cells, so S and E are open too.
        tiles.layerMap["obstruct"] = new MapLayerData { activeMap = [.. walkable] };
        return new TilemapObject(tiles, new MapData { width = 100, height = 100 });
    }

    private static HashSet<(int X, int Y)> Flood(string[] lines, (int X, int Y) start)
    {
        var reached = new HashSet<(int X, int Y)>();
        Visit(start.X, start.Y);
        return reached;

        void Visit(int x, int y)
        {
            // Off the map the lookups yield null or a zero character, neither of which is '.', so
            // the edge stops the fill like a wall. Add returns false for a cell seen before, which
            // ends the recursion.
            if (lines.ElementAtOrDefault(y)?.ElementAtOrDefault(x) != '.' || !reached.Add((x, y)))
                return;

            foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
                Visit(x + dx, y + dy);
        }
    }
}
