namespace Thornmere.Host.BattleView;

/// <summary>An editor's tile map, with <see cref="rows"/> cells along x and <see cref="cols"/> along y.</summary>
public sealed class TilemapData
{
    public int tilewidth;
    public int tileheight;
    public int rows;
    public int cols;
    public Dictionary<string, MapLayerData> layerMap = [];
}

/// <summary>A named selection of a tile map's cells.</summary>
public sealed class MapLayerData
{
    public List<AttributeData> attributes = [];

    /// <summary>For each y, the x of every cell that belongs to the layer.</summary>
    public List<List<int>> activeMap = [];

    internal IEnumerable<(int X, int Y)> Cells => activeMap.SelectMany((line, y) => line.Select(x => (x, y)));
}

/// <summary>Something that the map's author placed on a cell.</summary>
public struct AttributeData
{
    public int id;
    public int type;
    public int x;
    public int y;
    public int[][]? param;
    public int[][]? param2;
}

/// <summary>How a large map is cut into sub-maps.</summary>
public sealed class MapData
{
    public int width;
    public int height;

    /// <summary>The sub-maps in a line, then the number of lines.</summary>
    public int[] cells = [1, 1];
}
