/*
 * Checks the helper functions that Lua scripts call for motions, delays, pooled objects, clicks,
 * word filtering and pages. Most tests put one widget on a stage, run a line of Lua against it as
 * "widget", step a known number of frames and read the result. Callbacks report through note, and
 * TakeCalls returns what was noted and empties it, which is how a test tells one call from two.
 * Frames are a sixtieth of a second, so frame counts in the tests stand for times.
 */
namespace Thornmere.Host.Tests;

public sealed class LuaUtilTests
{
    /// <summary>
    /// Centred at zero, so a place read after a motion equals the distance moved.
    /// </summary>
    private const string Box = "/box: {rect: center 100 100, Image: {}}";

    [Theory]
    [InlineData("DOMoveTo(node, 30, 40, 0.5, done, false)", "node.AnchoredPosition.y", 40)]
    [InlineData("DOLocalMove(node, Vector3(7, 0, 0), 0.5, done)", "node.LocalPosition.x", 7)]
    [InlineData("DoMoveByPositon(node, 0, 0, 9, 0.5, done)", "node.Position.z", 9)]
    [InlineData("DOLocalScale(widget.Object, Vector3(3, 3, 3), 0.5, done, 27)", "node.LocalScale.x", 3)]
    [InlineData("ImageFadeOut(widget.Object, 0.5, done)", "widget.Color.a", 0)]
    [InlineData("DelayDo(0.5, done)", "0", 0)]
    public void A_motion_calls_back_once_when_it_has_arrived(string call, string reading, double expected)
    {
        using var stage = new WidgetStage<Image>(Box);
        // 25 frames are about 0.42 s, just short of the half second. The 40 that follow go well
        // past it, so a callback that came twice would show as "done done".
        stage.Run($"node = widget.Node function done() note('done') end LuaUtil.{call}", frames: 25);
        Assert.Equal("", stage.TakeCalls());

        stage.Game.Step(40);
        Assert.Equal("done", stage.TakeCalls());
        Assert.Equal(expected, (double)stage.Game.Lua($"return {reading}")!, precision: 3);
    }

    [Theory]
    [InlineData("DOMoveToLoop(node, Vector2(50, 0), 1, false)", 3, "node.AnchoredPosition.x", 50)]
    [InlineData("DOMoveToLoop(node, Vector2(50, 0), 1, true)", 3, "node.AnchoredPosition.x", 60)]
    [InlineData("DOMoveToLoop(node, Vector2(50, 0), 1, true)", 4, "node.AnchoredPosition.x", 10)]
    [InlineData("ImageFade(widget.Object)", 3, "widget.Color.a * 100", 20)]
    [InlineData("DoSizeDelta(node, 30, 70, 1)", 2, "node.SizeDelta.y", 70)]
    [InlineData("DoRotate(node, 0, 0, 360, 2)", 1, "node.LocalAngles.z % 360", 270)]
    [InlineData("Move(widget.Object, 0, 0, 16, 2, false, 8)", 1, "node.Position.z", 2)]
    public void A_motion_keeps_to_its_course(string call, int seconds, string reading, double expected)
    {
        using var stage = new WidgetStage<Image>("/box: {rect: center 10 0 100 100, Image: {}}");
        stage.Run($"node = widget.Node LuaUtil.{call}", frames: seconds * 60);
        Assert.Equal(expected, (double)stage.Game.Lua($"return {reading}")!, tolerance: 0.5);
    }

    [Fact]
    public void A_shake_goes_out_and_back_within_its_duration()
    {
        using var stage = new WidgetStage<Image>(Box);
        stage.Run("LuaUtil.DOShakeAnchorPos(widget.Node, 1, 20, 10, 90, false, false)", frames: 50);
        Assert.NotEqual(Vector2.Zero, stage["box"].AnchoredPosition);
        stage.Game.Step(12);
        Assert.Equal(Vector2.Zero, stage["box"].AnchoredPosition);
    }

    [Fact]
    public void A_text_is_typed_at_an_even_pace_with_its_tags_whole()
    {
        using var stage = new WidgetStage<Text>("/label: {Text: {}}");
        stage.Run("LuaUtil.DoText(widget, 'a<b>bcd</b>', 1, function() note(widget.Value) end)", frames: 33);
        // Four letters in one second give two after 33 frames, as 0.55 * 4 = 2.2. Tags take no
        // time, and the closing one is not there yet.
        Assert.Equal("a<b>b", stage.Widget.Value);
        stage.Game.Step(30);
        Assert.Equal("a<b>bcd</b>", stage.TakeCalls());
    }

    [Fact]
    public void A_figure_in_a_window_plays_a_motion_from_a_given_time()
    {
        using var stage = new WidgetStage<Skeleton>(
            "/hero: {Skeleton: {figure: stick}, FigureGraphic: {}}", [.. TestStage.ModelSources]);
        // The parent is passed on purpose: the helper has to find the figure beneath it.
        stage.Run("LuaUtil.PlayUIAnim(widget.Node.Parent.Object, 'Idle', true, false)");
        stage.Run("LuaUtil.UpdateUIAnim(widget.Object, 0.25)");
        Assert.Equal(("Idle", true, 0.25f), (stage.Widget.Current!.Name, stage.Widget.IsLooping, stage.Widget.Time));
    }

    [Fact]
    public void Pooled_objects_and_screenshots_reach_the_script()
    {
        using var stage = new WidgetStage<Image>(Box, ("coin.yaml", "/shine: {}"));
        // The first coin is still in use when the second is asked for, so the pool must hand out a
        // different object.
        stage.Run("""
            coin = LuaUtil.SyncGetToCache('coin.prefab')
            LuaUtil.AsyncGetToCache('coin.prefab', function(other) note(tostring(other and other ~= coin)) end)
            """, frames: 3);
        stage.Run("""
            LuaUtil.SetParent(coin, widget.Object, true) LuaUtil.SetActive(coin, true)
            LuaUtil.ReturnToCache(coin) note(tostring(LuaUtil.IsActive(coin)))
            LuaUtil.GetScreenshot(function(picture) note(picture.Width) end)
            """, frames: 2);
        Assert.Equal("true false 90", stage.TakeCalls());
    }

    [Fact]
    public void A_pulse_swings_to_the_farther_scale_each_time_and_ends_at_one()
    {
        using var stage = new WidgetStage<Image>(Box);
        stage.Run("LuaUtil.DOScale(widget.Object, 2, 0.5, 10, 3, function() note('done') end)");
        var scales = new List<float>();
        for (var step = 0; step < 3; step++)
        {
            Assert.Equal("", stage.TakeCalls());
            // Killing with true jumps to the end of the current swing, so no waiting is needed.
            // From 1 the farther scale is 2, from 2 it is 0.5, and the third swing returns to 1,
            // after which alone the callback runs.
            stage.Run("LuaUtil.TweenKill(widget.Node, true)");
            scales.Add(stage["box"].LocalScale.Y);
        }

        Assert.Equal([2, 0.5f, 1], scales);
        Assert.Equal("done", stage.TakeCalls());
    }

    [Fact]
    public void A_moved_item_is_destroyed_on_arrival()
    {
        using var stage = new WidgetStage<Image>(Box);
        stage.Run("LuaUtil.MoveItem(widget.Object, 100, 0, 0, 1, true)", frames: 30);
        // Halfway through the second the item has gone a quarter of the way, since the motion
        // speeds up with the square of time.
        Assert.Equal(25, stage["box"].LocalPosition.X, tolerance: 2f);
        stage.Game.Step(35);
        Assert.False(stage.Widget.IsAlive);
    }

    [Fact]
    public void Real_time_passes_while_the_game_stands_still()
    {
        using var stage = new WidgetStage<Image>(Box);
        Frame.TimeScale = 0;
        stage.Run("start = LuaUtil.TempTime() LuaUtil.TaskDelay(490, function() note(LuaUtil.TempSub(start)) end)", 60);
        // The delay is noticed on a frame: 29 frames are 483 ms, too early for 490, and 30 are
        // 500.
        Assert.InRange(int.Parse(stage.TakeCalls()), 499, 501);
    }

    [Fact]
    public void A_routine_from_the_helper_calls_its_holder_after_a_second()
    {
        using var stage = new WidgetStage<Image>(Box);
        stage.Run("local holder = C2LuaDelege() holder.ResultCall = function() note('late') end "
            + "widget:StartRoutine(LuaUtil.YYY(holder))", frames: 55);
        Assert.Equal("", stage.TakeCalls());
        stage.Game.Step(10);
        Assert.Equal("late", stage.TakeCalls());
    }

    [Theory]
    [InlineData("/control: {rect: center 200 80, Image: {}, Button: {}, ButtonScale: {}, /label: {Text: {}}}")]
    [InlineData("/control: {rect: center 200 80, Button: {face: face}, /face: {Image: {}}}")]
    [InlineData("ToggleGroup:\n/control: {rect: center 200 80, Image: {}, Toggle: {isOn: true, group: ..}}")]
    public void A_redirected_click_reaches_the_script_and_not_the_control(string yaml)
    {
        using var stage = new WidgetStage<Control>(yaml);
        var heard = 0;
        (stage.Widget as Button)?.Clicked.Add(() => heard++);
        (stage.Widget as Toggle)?.Changed.Add(_ => heard++);

        stage.Run("cover = LuaUtil.RedirectClickEvent(widget.Object, function() note('locked') end, true)", frames: 2);
        stage.Game.Click(stage["control"].LocalToScreen(new Vector2(90, 30)));

        var cover = (SceneObject)stage.Game.Lua("return cover")!;
        Assert.Equal(("locked", 0), (stage.TakeCalls(), heard));
        // The cover must not show: it has no children left, and its image stays to catch clicks
        // but is fully transparent.
        Assert.Equal((0, 0f), (cover.Node.ChildCount, cover.Get<Image>()!.Color.A));
    }

    [Theory]
    [InlineData("/control: {rect: center 200 80, Image: {}, Button: {}, Toggle: {}}", true)]
    [InlineData("/control: {rect: center 200 80, Image: {}, Toggle: {}}", false)]
    public void A_redirecting_copy_loses_its_toggle_only_when_it_copies_a_toggle(string yaml, bool keepsToggle)
    {
        using var stage = new WidgetStage<Control>(yaml);
        var cover = LuaUtil.RedirectClickEvent(stage.Widget.Object, null, hide: false)!;
        stage.Game.Step();

        Assert.Equal(keepsToggle, cover.Get<Toggle>() is not null);
        Assert.NotNull(cover.Get<Button>());
    }

    [Theory]
    [InlineData("a toad, a toad", "a ****, a ****")]
    [InlineData("Toad 坏蛋", "Toad **")]
    [InlineData("toad!", "****!")]
    public void Forbidden_words_are_starred_out_once_their_list_has_arrived(string text, string expected)
    {
        using var stage = new WidgetStage<Text>("/label: {Text: {}}", ("chatpatterns.txt", "toad\n\n坏蛋\n*!\n"));
        // The first check finds no list yet, so it passes the text unchanged and starts the fetch.
        // The same call two frames later stars the words out, one star a character and with case
        // respected, so "Toad" stays.
        stage.Run($"LuaUtil.CheckWord('{text}', widget)", frames: 2);
        Assert.Equal(text, stage.Widget.Value);
        stage.Run($"LuaUtil.CheckWord('{text}', widget)");
        Assert.Equal(expected, stage.Widget.Value);
    }

    [Theory]
    [InlineData("{'id', 7, 'odd'}", "7 nil")]
    [InlineData("{'id', 7, 'odd', 'one'}", "7 one")]
    [InlineData("{'id'}", "none")]
    public void A_page_gets_the_whole_pairs_of_its_values(string values, string expected)
    {
        using var game = TestGame.WithWindows(
            ("windows/ui_page_shop.yaml", "use: page"),
            ("scripts/View/ui_page_shopView.lua", "require('Common.Page').view('ui_page_shop')"),
            ("scripts/Ctrl/ui_page_shopCtrl.lua", """
                local ctrl = require('Common.Page').controller('ui_page_shop')
                function ctrl.SetParamData(p) got = p and p:Get('id') .. ' ' .. tostring(p:Get('odd')) end
                """));
        game.Lua($"LuaUtil.ShowPage('ui_page_shop', {values})");
        game.Step(3);
        Assert.True(game.IsShown("ui_page_shop"));
        Assert.Equal(expected, game.Lua("return got or 'none'"));

        // The page is hidden and brought back at once, without a step, whereas closing it is given
        // two frames.
        game.Lua("LuaUtil.ShowRoleShowCity()");
        Assert.False(game.IsShown("ui_page_shop"));
        game.Lua("LuaUtil.CloseRoleShowCity()");
        Assert.True(game.IsShown("ui_page_shop"));
        game.Lua("LuaUtil.ClosePage('ui_page_shop', {})");
        game.Step(2);
        Assert.False(game.IsShown("ui_page_shop"));
    }

    [Fact]
    public void The_frame_rate_choice_is_stored_and_applied()
    {
        using var game = TestGame.With();
        Assert.Equal(false, game.Lua("LuaUtil.FPS60 = false return LuaUtil.FPS60"));
        Assert.Equal((40, 40), (Preferences.Int("GameFrameRate"), Frame.TargetRate));
    }

    [Theory]
    [InlineData("LuaUtil.Redom(3, 3) == 3 and not pcall(LuaUtil.Redom, 4, 3)")]
    [InlineData("LuaUtil.GetParent(widget.Node, 0) == widget.Node and LuaUtil.GetParent(widget.Object, 5) == nil")]
    [InlineData("LuaUtil.Instantiate(widget.Object, widget.Node).Node.Parent == widget.Node")]
    [InlineData("""
        (function()
            local a, b = LuaUtil.Instantiate(widget.Object, nil), LuaUtil.Instantiate(widget.Object, nil)
            LuaUtil.SetParent(a, widget.Node, true) LuaUtil.SetParent(b.Node, widget.Object, false)
            return a.Node.Parent == widget.Node and b.Node.Parent == widget.Node
        end)()
        """)]
    [InlineData("LuaUtil.RedirectClickEvent(widget.Object, print, false) == nil")]
    public void Small_helpers_answer_at_their_edges(string claim)
    {
        using var stage = new WidgetStage<Image>(Box);
        Assert.Equal(true, stage.Game.Lua($"return {claim}"));
    }
}
