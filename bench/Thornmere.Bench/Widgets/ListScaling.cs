/*
 * Checks that a scrolling list's frame time hardly depends on how many entries it has. Measure
 * takes the median of 15 ratios, each from two FrameTime calls. FrameTime starts a game loop of
 * its own, builds the list with MakeList, fills its items from a script and scrolls while
 * sampling, then closes the scripts before it stops the loop.
 */
using System.Numerics;
using Thornmere.Engine;
using Thornmere.Host.Core;
using Thornmere.Host.Widgets;
using Thornmere.Scripting;

namespace Thornmere.Bench;

/// <summary>The frame time of a recycling list of 100,000 entries against one of 100, both scrolling.</summary>
internal sealed class ListScaling() : Figure("list_scaling_ratio", "ratio", Target.AtMost(1.1))
{
    private const int Rounds = 15;
    private const int Cell = 100;
    private const int SweptLines = 80;

    private const string FillScript = """
        return function(item, index) item.Object:Get(Engine.Text).Value = ("Entry %06d"):format(index) end
        """;

    // In turns, so that a busy spell of the machine meets both lists.
    public override double Measure() =>
        Enumerable.Range(0, Rounds).Select(_ => FrameTime(100_000) / FrameTime(100)).Order().ElementAt(Rounds / 2);

    /// <summary>Sweeps the middle of the list, a line each frame, so that every frame recycles.</summary>
    private static double FrameTime(int entries)
    {
        GameLoop.Start(new HeadlessPlatform(packageFolder: "", persistentFolder: ""));
        var list = MakeList();
        var scripts = new SceneObject().Add<LuaManager>();
        var fill = (LuaFunction)scripts.lua.DoString(FillScript, "fill")[0]!;
        var (start, frame) = ((entries - SweptLines) / 2, 0);
        list.StartUpdataDragInfo(entries, fill, _jumpIndex: start);

        var milliseconds = Sample.Milliseconds(() =>
        {
            var line = start + Math.Abs(frame++ % (2 * SweptLines) - SweptLines);
            // The half cell keeps a line cut at the view's edge in each frame.
            list.Grid.RectNode.AnchoredPosition = new Vector2(0, (line + 0.5f) * Cell);
            GameLoop.Step();
        });
        scripts.Close();
        GameLoop.Stop();
        return milliseconds;
    }

    private static MyScrollList MakeList()
    {
        var canvas = SceneObject.WithRect("canvas").Add<Canvas>();
        var view = SceneObject.WithRect("list", canvas.Node).Add<ClipMask>().RectNode;
        view.Size = new Vector2(600, 1000);

        var grid = SceneObject.WithRect("grid", view).Add<GridLayout>();
        grid.CellSize = new Vector2(view.Width, Cell);
        // Anchors and pivot share the top left corner, so the vertical position equals the
        // distance scrolled from the first line.
        grid.RectNode.AnchorMin = grid.RectNode.AnchorMax = grid.RectNode.Pivot = new Vector2(0, 1);
        view.Object.Add<ScrollView>().Content = grid.RectNode;

        var list = view.Object.Add<MyScrollList>();
        list.itemPref = SceneObject.Template("item", withRect: true).Add<Text>().Object;
        return list;
    }
}
