namespace Thornmere.Host.Battle;

// The chapter's nodes, and the way between them, drawn over the idle map.
public sealed partial class SimulateCore
{
    private const int WalkedStyle = 1;
    private const int AheadStyle = 3;

    /// <summary>By the node that each starts from.</summary>
    private readonly Dictionary<int, UIChapterLine> chapterLines = [];

    private readonly List<UIChapterFriend> chapterLabels = [];

    /// <summary>The level ids of each node, from the current node on.</summary>
    private readonly Dictionary<int, List<int>> nodeCount = [];

    private int currChapterId;
    private int currNodeId;
    private int cacheChapterId;

    /// <summary>Adds what the path lacks for the chapter's levels, once for each level that the battle is on.</summary>
    public void UpdateChapter()
    {
        if (isStart && cacheChapterId != BattleManager.Instance.chapterId)
            DrawPath(ConfigMap.Instance.levelConfigMap.GetChapterList(levelConfig.chapter) ?? []);
    }

    /// <summary>Labels the current node with its progress, after growing the path to it if it is a new one.</summary>
    public void NextChapter()
    {
        if (!isStart || !sceneConfig.nodePoint.TryGetValue(levelConfig.node, out var marker))
            return;

        var levels = nodeCount.GetValueOrDefault(levelConfig.node)?.Count ?? 0;
        var label = Label(levelConfig, marker, GetNodeState(levelConfig.node, levelConfig.id), levels);
        if (currChapterId == levelConfig.chapter)
            MoveOn(label);
        (currChapterId, currNodeId) = (levelConfig.chapter, levelConfig.node);
    }

    /// <summary>How many of a node's levels come before a level.</summary>
    public int GetNodeState(int nodeId, int chapterId) =>
        nodeCount.GetValueOrDefault(nodeId)?.Count(level => level < chapterId) ?? 0;

    /// <summary>Joins the levels' nodes that are not joined yet, and labels them unless one is the current node.</summary>
    internal void DrawPath(IEnumerable<GameLevelConfig> levels)
    {
        cacheChapterId = BattleManager.Instance.chapterId;
        foreach (var level in levels)
        {
            if (!chapterLines.ContainsKey(level.node) && sceneConfig.nodePoint.TryGetValue(level.node, out var marker))
                DrawNode(level, marker);
            if (level.node < levelConfig.node)
                continue;

            // Each drawing lists the node's levels again, and a level counted twice would double its node's marks.
            nodeCount.TryAdd(level.node, []);
            if (!nodeCount[level.node].Contains(level.id))
                nodeCount[level.node].Add(level.id);
        }
    }

    private void DrawNode(GameLevelConfig level, Node marker)
    {
        if (XUIManager.Instance.GetBattleUI("ui_chapter_line") is not UIChapterLine line)
            return;

        line.SetData(marker, WalkedStyle);
        chapterLines[level.node] = line;

        // The stretch that the party has only just come along is left for NextChapter to grow.
        var previous = level.node - 1;
        var walked = previous < levelConfig.node && previous != currNodeId;
        chapterLines.GetValueOrDefault(previous)
            ?.SetData(sceneConfig.nodePoint[previous], walked ? WalkedStyle : AheadStyle, marker);

        if (level.node != levelConfig.node)
            Label(level, marker, 0, 0);
    }

    private UIChapterFriend? Label(GameLevelConfig level, Node marker, int done, int levels)
    {
        if (XUIManager.Instance.GetBattleUI("ui_chapter_friend") is not UIChapterFriend label)
            return null;

        label.SetData(marker, level.node_name, done, levels);
        chapterLabels.Add(label);
        return label;
    }

    private void MoveOn(UIChapterFriend? label)
    {
        if (currNodeId == levelConfig.node)
        {
            Arrive();
        }
        else if (chapterLines.TryGetValue(currNodeId, out var line))
        {
            label?.Enable = false;
            line.ToNext(Arrive);
        }

        void Arrive()
        {
            label?.Enable = true;
            SimulateManager.Instance.ChapterChange();
        }
    }

    private void ClearPath()
    {
        foreach (var window in chapterLines.Values.Concat<ChapterWindow>(chapterLabels))
            window.Go.Destroy();
        chapterLines.Clear();
        chapterLabels.Clear();
        nodeCount.Clear();

        // The next visit draws the path afresh, even at the same level.
        cacheChapterId = 0;
    }
}
