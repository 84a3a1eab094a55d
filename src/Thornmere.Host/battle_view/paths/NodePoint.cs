namespace Thornmere.Host.BattleView;

/// <summary>One cell of a grid, with what a search notes on it.</summary>
public sealed class NodePoint(int x, int y)
{
    public const int UnknownDepth = -1;

    public readonly int x = x;
    public readonly int y = y;

    /// <summary>The estimated cost of a whole path through this cell: <see cref="g"/> plus <see cref="h"/>.</summary>
    public float f;

    /// <summary>The cost from the start to this cell.</summary>
    public float g;

    /// <summary>The estimated cost from this cell to the end.</summary>
    public float h;

    public bool walkable = true;

    /// <summary>A flag for the map's own use; searches ignore it.</summary>
    public bool alphable;

    public NodePoint? parent;

    /// <summary>How many times dearer than usual a step onto this cell is.</summary>
    public int costMultiplier = 1;

    /// <summary>How many cells lie between this one and open ground, itself included.</summary>
    public int buriedDepth = UnknownDepth;

    /// <summary>What <see cref="getDistanceTo"/> measured last.</summary>
    public float distance;

    public float getDistanceTo(NodePoint other) => distance = new Vector2(other.x - x, other.y - y).Length();
}
