using System.Globalization;

namespace Thornmere.Host.BattleView;

/// <summary>The markers of the battle's overlay or of an idle map. Each list has one node for each slot.</summary>
public sealed class SceneConfig : Component
{
    public SceneObject? obj;

    /// <summary>Where fighters appear.</summary>
    public Node[] leftbirthList = [], rightbirthList = [];

    /// <summary>The line-up's slots, each with its marker as its first child. The idle battle walks to them.</summary>
    public Node[] leftarryList = [], leftarryList2 = [], rightarryhList = [];

    /// <summary>Where fighters walk to in a battle.</summary>
    public Node[] leftbattleList = [], rightbattleList = [];

    /// <summary>The neutral role stands on the first.</summary>
    public Node[] neutralList = [];

    public Node? center;

    /// <summary>The lowest and highest z, then the lowest and highest x. A child "Side" replaces them.</summary>
    public float[] side = new float[FieldBounds.SideCount];

    /// <summary>The height of the ground. That of <see cref="center"/> replaces it.</summary>
    public float baseY;

    /// <summary>The nodes of the chapter path: the children of "ChapterList" that are named by a number.</summary>
    public Dictionary<int, Node> nodePoint { get; } = [];

    protected override void OnCreate()
    {
        if (Node.Find("Side") is not null)
            side = [Bound("DownSide").Z, Bound("UpSide").Z, Bound("LeftSide").X, Bound("RightSide").X];
        if (Node.Find("ChapterList") is { } path)
            ReadChapterNodes(path);
        if (center is not null)
            baseY = center.Position.Y;
    }

    private Vector3 Bound(string name) => Node.Require<Node>($"Side/{name}").LocalPosition;

    private void ReadChapterNodes(Node path)
    {
        foreach (var point in path.Children)
        {
            if (int.TryParse(point.Name, CultureInfo.InvariantCulture, out var id) && !nodePoint.TryAdd(id, point))
                Log.Error($"Exists Point Id:{id}");
        }
    }
}
