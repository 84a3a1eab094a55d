/*
 * Checks the path drawn between a chapter's nodes: the stretches of line, the node labels with
 * their marks, and the growth of a stretch on the way to the next node. Draw puts the idle screen
 * at a level, and the tests then step the game clock and read back what the scene shows. A Lua
 * callback registered in the constructor counts arrivals in a global, which Arrivals reads. Two
 * tests leave Draw out and work on a single stretch, one from C# and one from a script.
 */
namespace Thornmere.Host.Tests;

/// <summary>On screen, the second node is 130 units right of the first, and the third down and left of that.</summary>
public sealed class ChapterPathTests : FieldTest
{
    public ChapterPathTests() =>
        Game.Lua("arrivals = 0; SimulateManager.Instance:RegistNext(function() arrivals = arrivals + 1 end)");

    /// <summary>
    /// Searches the scene again at every read, so a list kept in a local holds the earlier objects
    /// and can be compared with a later search.
    /// </summary>
    private static List<UIChapterLine> Lines => Scenes.FindAll<UIChapterLine>();

    /// <summary>Each label that is shown, with its filled and its background marks.</summary>
    private static string[] Labels => [.. Scenes.FindAll<UIChapterFriend>().Select(Describe)];

    /// <summary>
    /// Lua numbers come back boxed as doubles, hence the comparisons with 1.0 and 2.0 rather than
    /// with integers.
    /// </summary>
    private object? Arrivals => Game.Lua("return arrivals");

    /// <summary>The chapter's levels, which the table itself does not group.</summary>
    private static IEnumerable<GameLevelConfig> Levels =>
        Enumerable.Range(30000001, 4).Select(ConfigMap.Instance.levelConfigMap.GetLevelConfig)!;

    [Fact]
    public void The_path_joins_the_nodes_and_marks_the_progress_through_the_current_one()
    {
        Draw(30000003);
        SimulateManager.Instance.Core.UpdateChapter();

        Assert.Equal(["Ford", "Keep", "Mill 1/2"], Labels);
        Assert.Equal(["walked", "ahead", ""], Lines.Select(line => string.Concat(ShownChildren(line.Node))));
        // A width of 141 fits a diagonal of about 100 units each way (100 × 1.414), and the
        // direction checked next has equal parts left and down.
        Assert.Equal(new Vector2(141, 6), Lines[1].images[2].RectNode.SizeDelta);
        AssertNear(new Vector3(-1, -1, 0).Unit(), Lines[1].Node.Right);
        Assert.Equal(1.0, Arrivals);
        Assert.Contains("Exists Point Id:2", Game.Logged);
    }

    [Fact]
    public void A_later_level_adds_to_the_path_and_counts_each_level_of_a_node_once()
    {
        Draw(30000003);
        // Kept from before the level changes: the comparison below fails if drawing the same
        // levels twice adds or replaces a stretch.
        var lines = Lines;
        BattleManager.Instance.chapterId = 30000004;
        SimulateManager.Instance.Core.UpdateChapter();
        SimulateManager.Instance.Core.DrawPath(Levels);
        Game.Step();

        Assert.Equal(lines, Lines);
        Assert.Equal(["Ford", "Keep", "Mill 1/2"], Labels);
        Assert.Equal(2, SimulateManager.Instance.Core.GetNodeState(2, 30000004));
    }

    [Fact]
    public void After_moving_on_the_path_grows_to_the_new_node_before_that_is_labelled()
    {
        Draw(30000001);
        SimulateManager.Instance.Clear();
        Game.Step();
        Draw(30000002);
        var stretch = Lines[0];

        // After 0.55 seconds the stretch is half grown, 65 of 130 units. The new node has no label
        // yet, and the one arrival counted is that of the first Draw.
        Game.StepSeconds(0.55f);
        Assert.Equal(new Vector2(65, 6), stretch.images[0].RectNode.SizeDelta);
        Assert.Equal(["Ford", "Keep"], Labels);
        Assert.Equal(1.0, Arrivals);

        Game.StepSeconds(0.7f);
        Assert.Equal(130, stretch.images[0].RectNode.SizeDelta.X);
        Assert.Equal(["walked"], ShownChildren(stretch.Node));
        Assert.Equal(["Ford", "Keep", "Mill 0/2"], Labels);
        Assert.Equal(2.0, Arrivals);
    }

    [Fact]
    public void A_walked_stretch_that_is_grown_again_stays_drawn()
    {
        // Used without the idle manager, so the callback passed to ToNext is the one sign that the
        // growth has ended.
        var line = TestField.Take<UIChapterLine>("ui_chapter_line");
        var (from, to) = (new SceneObject().Node, new SceneObject().Node);
        to.Position = new Vector3(26, 0, 0);
        line.SetData(from, 1, to);
        var arrived = false;
        line.ToNext(() => arrived = true);
        Game.StepSeconds(0.25f);

        Assert.True(arrived);
        Assert.Equal(["walked"], ShownChildren(line.Node));
        Assert.Equal(new Vector2(26, 8), line.images[0].RectNode.SizeDelta);
    }

    [Fact]
    public void Scripts_can_draw_a_stretch_and_one_that_was_never_drawn_ends_at_once()
    {
        // The one node serves as both ends of the stretch. No game step follows the script, so the
        // label can appear only if ToNext runs its callback before it returns.
        Game.Interpreter.Globals["node"] = new SceneObject().Node;
        Game.Lua("""
            local line = ui:GetBattleUI("ui_chapter_line")
            line:SetData(node, 4, node)
            line:ToNext(function() ui:GetBattleUI("ui_chapter_friend"):SetData(node, "Gate", 2, 3) end)
            line.Enable = false
            """);

        Assert.Equal(["Gate 2/3"], Labels);
        Assert.Empty(Lines);
    }

    /// <summary>
    /// Passes the same four levels whatever the current one is, so the level alone decides how far
    /// the path is walked. A stretch may still be growing on return, and a test that needs its end
    /// must step the clock.
    /// </summary>
    private static void Draw(int level)
    {
        var idle = SimulateManager.Instance;
        BattleManager.Instance.chapterId = level;
        idle.StartOpen();
        idle.Show();
        idle.Core.DrawPath(Levels);
        idle.Core.NextChapter();
    }

    private static string Describe(UIChapterFriend label)
    {
        var (filled, all) = (label.Node.Find("container/fg")!, label.Node.Find("container/bg")!);
        // A hidden background means a node without marks, described by its name alone, as "Ford".
        // With one of two marks filled the result is "Mill 1/2".
        var marks = all.Object.Active ? $" {ShownChildren(filled).Length}/{ShownChildren(all).Length}" : "";
        return label.Object.FindBelow<Text>()!.Value + marks;
    }
}
