/*
 * Checks how windows are opened, stacked, bound to scripts and clicked, using small windows
 * written as YAML in the test itself. A fresh game is built for each test, and the constructor
 * replaces the script function that receives button clicks with one that notes them in the Lua
 * table clicks. Tests open windows through Lua's ui object, step a frame where sorting or layout
 * has to settle, click, and compare Clicks, sorting orders or log lines. The noted clicks live in
 * the interpreter, so they are lost when it is replaced.
 */
namespace Thornmere.Host.Tests;

public sealed class InterfaceTests : IDisposable
{
    private const string CountClicks = """
        clicks = {}
        function CsCallLuaBtnClick(nodes, button) clicks[#clicks + 1] = nodes.gameObject.Name .. "/" .. button.Name end
        """;

    /// <summary>
    /// Its three drawables have orders of their own, 0, 5 and 2, in the order in which a search
    /// below the window finds them. The sparks are inactive, so that search has to include inactive
    /// nodes.
    /// </summary>
    private const string Dialog = """
        use: window
        /@_btn_ok: {rect: center 200 80, Image: {}, Button: {}}
        /badge: {rect: top 10 10, Canvas: {sortingOrder: 5}}
        /sparks: {active: false, UIEffectSortOrder: {}, SpriteRenderer: {sortingOrder: 2}}
        """;

    /// <summary>
    /// Windows build on each other through use, so upper, item, inner and page have the same button
    /// in the same place as lower and differ in layer or base order. In form, the node marked with
    /// $ starts a table of its own.
    /// </summary>
    private readonly TestGame _game = TestGame.WithWindows(
        ("lower.yaml", Dialog),
        ("upper.yaml", "use: lower\nUIGoTable: {layer: Pop}"),
        ("item.yaml", "use: lower\nUIGoTable: {layer: Item}"),
        ("inner.yaml", "use: lower\nUIGoTable: {layer: Inner}"),
        ("page.yaml", "use: lower\nXUIBaseWindow:\nUISortOrder: {baseOrder: 300}"),
        ("ui_state.yaml", "rect: fill\nXUIBaseWindow:"),
        ("ui_state_en.yaml", "use: ui_state"),
        ("unsorted.yaml", "rect: fill\nUIGoTable:"),
        ("glint.yaml", "UIEffectSortOrder:\nSpriteRenderer: {sortingOrder: 1}"),
        ("follower.yaml", "UIEffectSortOrderByCanvas:\nSpriteRenderer: {sortingOrder: 1}"),
        ("form.yaml", """
            use: window
            /@_toggle_a: {rect: top 80 80, Image: {}, Toggle: {}}
            /@_obj_pad: {rect: bottom 200 200, Image: {}, UIHandler: {}}
            /@_text_a@_b: {Text: {value: Hi}}
            /$_trans_row:
              rect: center 200 80
              /@_btn_buy: {Image: {}, Button: {}}
            """));

    public InterfaceTests() => _game.Lua(CountClicks);

    private string Clicks => (string)_game.Lua("return table.concat(clicks, ' ')")!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_table_holds_the_marked_nodes_down_to_the_next_table()
    {
        _game.Lua("form = ui:LoadUI('form', true); keys = {} for key in pairs(form) do keys[#keys + 1] = key end");

        Assert.Equal(
            "gameObject layer obj_pad text_ab toggle_a trans_row transform",
            _game.Lua("table.sort(keys); return table.concat(keys, ' ')"));
        // What a key holds depends on its prefix: text_ab gives the text component, obj_pad the
        // scene object and trans_row the node.
        Assert.Equal(
            ["Hi", 1.0, _game.Window("form/@_obj_pad"), _game.Window("form/$_trans_row")!.Node],
            _game.Interpreter.DoString("return form.text_ab.Value, form.layer, form.obj_pad, form.trans_row", "test"));
        Assert.Contains("btn_buy", _game.Window("form/$_trans_row")!.Get<UIGoTable>()!.GetUiDic().Keys);
    }

    [Fact]
    public void The_naming_rule_finds_in_live_nodes_what_the_packer_found_and_logs_mistakes()
    {
        _game.Lua("ui:LoadUI('form', true)");
        var form = _game.Window("form")!;
        // Added after loading, so that only the search through the live nodes can meet it. Its
        // name has no known component prefix: it must be logged and must not appear in the result,
        // or the two lists would differ.
        _ = new SceneObject("@_ok", form.Node);

        Assert.Equal(
            form.Get<UIGoTable>()!.GetUiNodeArray().Select(node => (node.KeyName, node.Obj)),
            UINodeSingleton.Instance.AllFlagTrans(form.Node).Select(node => (node.KeyName, node.Obj)));
        Assert.Contains("无法从节点正确获取指定组件:uiroot_main/Canvas/CenterPageNode/form/@_ok", _game.Logged);
    }

    [Fact]
    public void A_click_arrives_once_from_the_topmost_window_however_often_it_was_opened()
    {
        // Upper is returned and opened again three times before it stays open; a binding left over
        // from an earlier opening would note the click more than once.
        _game.Lua("""
            ui:LoadUI('lower', true)
            for _ = 1, 3 do ui:ReturnUI(ui:LoadUI('upper', true).gameObject) end
            upper = ui:LoadUI('upper', true)
            """);
        _game.Step();

        // The path only gives the place to click. Upper covers the same spot, so it gets the first
        // click, and lower gets the second once upper is returned.
        _game.Click("lower/@_btn_ok");
        _game.Lua("ui:ReturnUI(upper.gameObject)");
        _game.Click("lower/@_btn_ok");

        Assert.Equal("upper/@_btn_ok lower/@_btn_ok", Clicks);
    }

    [Theory]
    [InlineData("")]
    [InlineData("ui:ReturnUI(ui:LoadUI('upper', true).gameObject); assert(ui:LoadUI('upper', true).btn_ok)")]
    public void Clicks_go_to_the_new_interpreter_after_it_has_been_replaced(string afterwards)
    {
        // Binds Lua's error function in the old interpreter, so a click that still went there
        // would fail. The recorder must then be run again, since the new interpreter knows nothing
        // of it.
        _game.Lua("UIEvent.AddButtonClick(ui:LoadUI('upper', true).btn_ok.Object, error)");
        TestGame.StartScripts();
        _game.Lua(CountClicks + "\n" + afterwards);
        _game.Step();

        _game.Click("upper/@_btn_ok");

        Assert.Equal("upper/@_btn_ok", Clicks);
    }

    /// <summary>
    /// An interface goes 100 above the one before it: lower stands at 0, so upper gets 100, and the
    /// page has a base of 300, so upper gets 400 and its parts 400, 405 and 402. The Item layer,
    /// battle interfaces and a predecessor without sorting leave the new one at 0.
    /// </summary>
    [Theory]
    [InlineData("", "LoadUI('upper')", 0)]
    [InlineData("ui:LoadUI('lower')", "LoadUI('upper')", 100)]
    [InlineData("ui:ShowPage('page')", "LoadUI('upper')", 400)]
    [InlineData("ui:ShowPage('page')", "LoadUI('item')", 0)]
    [InlineData("ui:LoadBattleUI('lower')", "LoadBattleUI('upper')", 0)]
    [InlineData("ui:LoadUI('unsorted')", "LoadUI('upper')", 0)]
    public void An_interface_and_its_effects_are_lifted_above_the_one_before(string before, string open, int order)
    {
        var ui = (SceneObject)_game.Lua($"{before} return ui:{open}.gameObject")!;

        Assert.Equal(
            [order, order + 5, order + 2],
            ui.FindAllBelow<Drawable>(includeInactive: true).Select(part => part.SortingOrder));
    }

    [Fact]
    public void An_inner_interface_takes_the_order_of_the_canvas_it_was_moved_into_during_the_frame()
    {
        _game.Lua("ui:ShowPage('page'); inner = ui:LoadUI('inner')");
        var inner = _game.Window("inner")!;
        // The move happens after loading but before the frame, and the order is still 0 then. It
        // is settled in the step, from the page's 300 plus the badge's 5.
        inner.Node.SetParent(_game.Window("page/badge")!.Node);
        Assert.Equal(0, inner.Get<Canvas>()!.SortingOrder);

        _game.Step();

        Assert.Equal(305, inner.Get<Canvas>()!.SortingOrder);
    }

    [Fact]
    public void Effects_take_the_order_of_the_interface_they_are_meant_for()
    {
        _game.Lua("ui:ShowPage('page')");
        _game.Interpreter.Globals["badge"] = _game.Window("page/badge");
        // Both glints add their own 1 to the page's 300, although the badge is what they were
        // given. The follower goes by the canvas it sits under, so it gets 305 + 1 = 306. The
        // assert proves that the asynchronous call does not answer before it returns.
        _game.Lua("""
            now = ui:SyncLoadUIEffect('glint.prefab', badge)
            ui:AsyncLoadUIEffect('glint.prefab', badge, function(effect) later = effect end)
            follower = ui:SyncLoadUIEffect('follower.prefab')
            follower.Node:SetParent(badge.Node)
            assert(not later)
            """);
        _game.Step(3);

        Assert.Equal(
            [301, 301, 306],
            _game.Interpreter.DoString("return now, later, follower", "test")
                .Select(effect => ((SceneObject)effect!).Get<Renderer>()!.SortingOrder));
    }

    [Fact]
    public void Bound_functions_hear_controls_and_the_pointer_until_they_are_cleared()
    {
        // The error functions must stay silent: the pad has no toggle to bind, and the second
        // RegistPress takes the place of the first.
        _game.Lua("""
            local function note(word) return function(...) clicks[#clicks + 1] = word end end
            form = ui:LoadUI('form', true)
            UIEvent.AddToggleClick(form.toggle_a.Object, 7, function(_, on, param) note(tostring(on) .. param)() end)
            UIEvent.AddToggleClick(form.obj_pad, error)
            UIEvent.RegistPress(form.obj_pad, error)
            UIEvent.RegistPress(form.obj_pad, function(down) note(down and "down" or "up")() end)
            form.obj_pad:Get(UIHandler):AddPointerClick(function(pointer) note(pointer.Position.y)() end)
            EventTriggerCsListener.AddBraskEvent(Engine.EventKind.Enter, form.obj_pad, note "enter")
            """);
        _game.Step();

        _game.Click("form/@_toggle_a");
        // The middle of the pad, which is 200 high at the bottom edge; the 100 comes back as the
        // pointer's height at the end of the notes.
        _game.Click(new Vector2(360, 100));
        _game.Lua("UIEvent.ClearAll()");
        _game.Click("form/@_toggle_a");

        Assert.Equal("true7 enter down up 100", Clicks);
    }

    [Fact]
    public void Only_a_press_beside_the_windows_reaches_the_scene()
    {
        // The click on the button must add nothing; the one beside the window adds true for the
        // press and false for the release. The click position counts from the middle of a 720 by
        // 1280 screen: 60 - 360 = -300 and 140 - 640 = -500.
        var presses = new List<object?>();
        EventManager.Regist(EventType.SCENE_PRESS, presses.Add);
        _game.Lua("ui:LoadUI('lower')");
        _game.Step();

        _game.Click("lower/@_btn_ok");
        _game.Click(new Vector2(60, 140));

        Assert.Equal([true, false], presses);
        Assert.Equal(0, Vector2.Distance(new Vector2(-300, -500), XUIManager.Instance.GetClickPosition()), 1);
    }

    [Theory]
    [InlineData(LanguageType.CN, true, "BattleUINode/ui_state")]
    [InlineData(LanguageType.EN, false, "CenterPageNode/ui_state_en")]
    public void State_glyphs_come_in_the_players_language(LanguageType language, bool battleRoot, string path)
    {
        LanguageManager.Instance.SetLanguage(language);

        Assert.EndsWith(path, XUIManager.Instance.GetBattleUI("ui_state", battleRoot)!.Node.Path);
    }

    [Fact]
    public void A_window_that_is_hidden_the_fast_way_keeps_running_but_takes_no_clicks()
    {
        _game.Lua("ui:ShowPage('page')");
        var page = _game.Window("page")!;
        page.Get<UIGoTable>()!.CreateLuaGoTable();

        // Hidden has to come first, because Clicks only grows: it must still be empty after the
        // first click and filled after the second.
        foreach (var show in (bool[])[false, true])
        {
            UtilUI.FastShowHideUIRoot(page, show);
            _game.Step();
            _game.Click("page/@_btn_ok");
            Assert.Equal((true, show), (page.ActiveInScene, Clicks != ""));
        }
    }
}
