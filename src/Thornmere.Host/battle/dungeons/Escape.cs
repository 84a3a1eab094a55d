namespace Thornmere.Host.Battle;

/// <summary>The dungeon with a fixed branching map, which is walked one level at a time.</summary>
public sealed class Escape : BaseDungeon
{
    private static readonly int[] NodesPerLevel = [1, 2, 3, 2, 3, 2, 3, 2, 3, 2, 1, 2];

    /// <summary>For each node, the nodes that can follow it.</summary>
    public readonly List<List<int>> indexMap = [];

    /// <summary>The nodes of each level.</summary>
    public readonly Dictionary<int, List<int>> levelIndexMap = [];

    public EscapeData? data;

    /// <summary>The nodes passed so far.</summary>
    public List<int> selectedIndexs = [];

    public Escape() => InitMap();

    public override void InitMap()
    {
        base.InitMap();
        indexMap.Clear();
        levelIndexMap.Clear();
        foreach (var (level, width) in NodesPerLevel.Index())
        {
            var above = levelIndexMap.GetValueOrDefault(level - 1) ?? [];
            levelIndexMap[level] = [.. Enumerable.Range(0, width).Select(place => AddNode(above, place, width))];
        }
    }

    public override void Enter(BaseDungeonData? data)
    {
        if (data is null)
            return;

        base.Enter(data);
        this.data = data as EscapeData;
        selectedIndexs = this.data?.selectedIndexs ?? [];

        // The server also sends an action for the start node, where nothing happens.
        if (actions.Count > 0)
            actions.RemoveAt(0);
    }

    public override List<int>? GetPath(int start, int end) => indexMap[start].Contains(end) ? [end] : null;

    public override void EndAction()
    {
        base.EndAction();
        selectedIndexs.Add(posIndex);
    }

    /// <summary>A node follows two neighbours in the level above; for a level of three, one place back.</summary>
    private int AddNode(List<int> above, int place, int width)
    {
        var node = indexMap.Count;
        indexMap.Add([]);
        mapActions.Add(node - 1);
        var first = width == 3 ? place - 1 : place;
        foreach (var (_, predecessor) in above.Index().Where(pair => pair.Index == first || pair.Index == first + 1))
            indexMap[predecessor].Add(node);

        return node;
    }
}
