namespace Thornmere.Host.BattleView;

/// <summary>The label of one node of the chapter path.</summary>
public sealed class UIChapterFriend : ChapterWindow
{
    private const float PlainMarkerScale = 0.2f;
    private const float PlainHeight = 5;
    private const float HeightWithMarks = 15;

    /// <summary>Shows a name at a node, with min of max marks filled. With 0 of 0 it is a small, plain label.</summary>
    public void SetData(Node target, string name, int min, int max)
    {
        var hasMarks = min != 0 || max != 0;
        var container = Node.Require<Node>("container");

        StandOver(target.Position);
        container.Require<Text>("Text").Value = name;
        ShowMarks(container.Require<Node>("bg"), max, hasMarks);
        ShowMarks(container.Require<Node>("fg"), min, hasMarks);
        container.Require<Node>("quality").Object.Active = hasMarks;
        container.LocalPosition = new Vector3(0, hasMarks ? HeightWithMarks : PlainHeight, 0);
        Node.Require<Node>("Image").LocalScale = new Vector3(hasMarks ? 1 : PlainMarkerScale);
        Enable = true;
    }

    private static void ShowMarks(Node row, int count, bool shown)
    {
        row.Object.Active = shown;
        for (var i = 0; i < row.ChildCount; i++)
            row.Child(i).Object.Active = i < count;
    }
}
