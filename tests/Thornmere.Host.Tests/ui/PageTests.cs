/*
 * Checks the life of pages: which script steps run and when, how pages are hidden, closed, cached,
 * ordered and reopened, and that nothing is left behind. The shop's view and controller come from
 * one recorder, which adds each step to the global steps and keeps its latest argument in got; the
 * bag uses the shared page scripts instead. Tests drive pages through Run and StepsOf, which
 * execute Lua and then step frames, so the frame count says what must happen at once and what may
 * wait.
 */
namespace Thornmere.Host.Tests;

public sealed class PageTests : IDisposable
{
    /// <summary>Notes the steps, the controller's in capitals, and leaves closing to the test.</summary>
    private const string Recorder = """
        local names = "Awake OnEnable OnRefreshImpl SetParamData Start "
            .. "OnPerSecondTick OnCloseIng OnDisable OnDestroyImpl"
        return function(module, note)
            _G[module] = { OnUpdate = function(seconds) elapsed = (elapsed or 0) + seconds / 2 end }
            for step in names:gmatch("%S+") do
                _G[module][step] = function(argument)
                    steps[#steps + 1] = note(step)
                    got[step] = argument
                end
            end
        end
        """;

    /// <summary>
    /// The shop is cached when closed. The bag's controller also binds a function that holds the
    /// page's nodes, so script and window objects refer to each other across the two heaps; the
    /// test with a thousand cycles needs such a link to prove that it is let go.
    /// </summary>
    private readonly TestGame _game = TestGame.WithWindows(
        ("scripts/Recorder.lua", Recorder),
        ("scripts/Ctrl/shopCtrl.lua", "require 'Recorder'('shopCtrl', string.upper)"),
        ("scripts/View/shopView.lua", "require 'Recorder'('shopView', string.lower)"),
        ("shop.yaml", "use: page\nUILuaComponent: {isCache: true}\n/@_text_title: {Text: {value: Shop}}"),
        ("scripts/Ctrl/bagCtrl.lua", """
            local Page, Clicks = require "Common.Page", require "Common.Clicks"
            Page.controller("bag").Start = function()
                local nodes = bagView.nodes
                Clicks.on(nodes, "btn_close", function() Page.close("bag") end)
                UIEvent.AddButtonClick(nodes.btn_close.Object, function() return nodes end)
            end
            """),
        ("scripts/View/bagView.lua", "require 'Common.Page'.view('bag')"),
        ("bag.yaml", "use: page\n/@_btn_close: {rect: center 200 80, Image: {}, Button: {}}"),
        ("first.yaml", "rect: fill\nXUIBaseWindow: {pageOrder: 1}"),
        ("second.yaml", "rect: fill\nXUIBaseWindow: {pageOrder: 2, isSigleClose: true}"),
        ("last.yaml", "rect: fill\nXUIBaseWindow: {pageOrder: 3, isLastSibling: true}"),
        ("animated.yaml", "rect: fill\nXUIAnimWindow: {isCache: true}"),
        ("plain.yaml", "rect: fill"));

    /// <summary>
    /// The recorder writes into both tables, so they must exist before a shop page is opened.
    /// </summary>
    public PageTests() => _game.Lua("steps, got = {}, {}");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_page_tells_its_view_and_then_its_controller_of_every_step()
    {
        // Without a frame, these three steps run inside ShowPage; the rest wait for the next
        // frame. The name may be written with a capital here, whereas HidePage below ignores
        // 'Shop' and does not call its function.
        Assert.Equal(
            "awake AWAKE onenable ONENABLE onrefreshimpl ONREFRESHIMPL",
            StepsOf("ui:ShowPage('Shop', EventParam('tab', 3), function() error('not on this path') end)"));
        Assert.Equal("SETPARAMDATA start START onpersecondtick ONPERSECONDTICK", StepsOf("", frames: 1));
        Assert.Equal("Shop 3", _game.Lua("return got.Awake.text_title.Value .. ' ' .. got.SetParamData:Get('tab')"));

        Assert.Equal("", StepsOf("", frames: 58));
        Assert.Equal("onpersecondtick ONPERSECONDTICK", StepsOf("", frames: 4));
        // View and controller each add half of the time on every update, so the sum is the whole
        // time only if both run each frame: 1 + 58 + 4 = 63 frames at 60 a second.
        Assert.Equal(63 / 60.0, (double)_game.Lua("return elapsed")!, 3);

        Assert.Equal("onrefreshimpl ONREFRESHIMPL", StepsOf("ui:ShowPage('shop')"));
        Assert.Equal("", StepsOf("ui:HidePage('Shop', function() error('not registered') end)"));
        Assert.Equal("ondisable ONDISABLE", StepsOf("ui:HidePage('shop')"));
        Assert.Equal("start START onenable ONENABLE onrefreshimpl ONREFRESHIMPL", StepsOf("ui:DisplayAllPage()"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("ui:HidePage('shop')")]
    public void A_page_stays_open_until_its_script_lets_it_close_and_a_cached_one_is_used_again(string before)
    {
        Run("closed = 0; ui:ShowPage('shop')", frames: 1);
        var window = _game.Window("shop");

        // Ten frames pass and the page is still waiting for its script, which was handed a
        // function in OnCloseIng. That function is then called twice, yet closing must be reported
        // once.
        Run($"{before} ui:ClosePage('shop', function() closed = closed + 1 end)", frames: 10);
        Run("got.OnCloseIng:Call(); got.OnCloseIng:Call()");
        Assert.NotNull(_game.Window("shop"));

        _game.Step();
        Assert.Equal((null, 1.0), (_game.Window("shop"), _game.Lua("return closed")));

        // Calls the function left from the last closing once more, which must not close the page
        // that has just been opened again.
        Assert.StartsWith("start START onenable", StepsOf("ui:ShowPage('shop'); got.OnCloseIng:Call()", frames: 2));
        Assert.Same(window, _game.Window("shop"));
        Assert.True(_game.IsShown("shop"));
    }

    [Theory]
    [InlineData("first")]
    [InlineData("animated")]
    public void A_page_that_is_reopened_as_it_closes_is_a_new_window(string page)
    {
        Run($"ui:ShowPage('{page}')");
        var old = _game.Window(page)!;

        // The page is opened again from within its own closing callback. The old window must be
        // gone even for animated, which is marked as cached.
        Run($"ui:ClosePage('{page}', function() ui:ShowPage('{page}') end)", frames: 1);

        Assert.False(old.IsAlive);
        Assert.True(_game.IsShown(page));
    }

    [Fact]
    public void Hiding_all_pages_spares_the_named_one_and_those_marked_to_stay()
    {
        // First is hidden, second stays because of isSigleClose, and last stays because it is
        // named in the call.
        Run("for _, page in ipairs { 'first', 'second', 'last' } do ui:ShowPage(page) end; ui:HideAllPage('last')");

        Assert.Equal([false, true, true], ((string[])["first", "second", "last"]).Select(_game.IsShown));
    }

    [Fact]
    public void Destroyed_pages_are_loaded_anew_sorted_and_reported()
    {
        const string showAll = """
            shown = 0
            for _, page in ipairs { 'last', 'second', 'first', 'bag' } do
                ui:ShowPage(page, nil, function() shown = shown + 1 end)
            end
            """;
        Run(showAll + " ui:ReturnAllUI()", frames: 1);
        // Sets shown back to 0, so the four counted below are this round's. The pages are opened
        // in reverse, which means that the sibling order has to come from pageOrder and
        // isLastSibling.
        Run(showAll, frames: 1);

        Assert.Equal(4.0, _game.Lua("return shown"));
        Assert.Equal("last", _game.Window("last")!.Node.Parent!.Children[^1].Name);
        Assert.True(_game.Window("first")!.Node.SiblingIndex < _game.Window("second")!.Node.SiblingIndex);

        // The spare copy that this way of loading leaves in the pool must not take the scripts over.
        _game.Click("bag/@_btn_close");
        Assert.Null(_game.Window("bag"));
    }

    [Theory]
    [InlineData("ui:ShowPage('plain')", "[ui no basewindow,name is ]plain")]
    [InlineData("ui:ShowPage('absent')", "[ui no basewindow,name is ]absent")]
    [InlineData("ui:ShowTips('absent')", "[ui no basewindow,name is ]absent")]
    [InlineData("ui:GetBattleUI('absent', true)", "[ui no basewindow,name is ]absent")]
    [InlineData("ui:LoadUI('absent')", "no find ui:absent")]
    public void A_missing_window_is_logged_and_gives_nothing(string call, string line)
    {
        // The window plain does exist but has no XUIBaseWindow, and is treated like one that is
        // absent.
        Assert.Null(_game.Lua($"return {call}"));
        Assert.Contains(line, _game.Logged);
    }

    [Fact]
    public void Opening_and_closing_a_page_a_thousand_times_leaves_nothing_behind()
    {
        // Two cycles come first, so that whatever is created once and kept is already part of the
        // count that the thousand must match exactly.
        var before = CountsAfter(cycles: 2);

        Assert.Equal(before, CountsAfter(cycles: 1000));
        Assert.Null(_game.Window("bag"));
    }

    private (int Components, int Objects, int Handles) CountsAfter(int cycles)
    {
        for (var i = 0; i < cycles; i++)
        {
            Run("require 'Common.Page'.show('bag', { tab = 1 })", frames: 1);
            Assert.True(_game.IsShown("bag"));
            Run("require 'Common.Page'.close('bag')", frames: 1);
        }

        // Each collector only sees what the other has let go of.
        for (var round = 0; round < 4; round++)
            UtilLua.ClearMemory();

        var lua = _game.Interpreter;
        return (Scenes.FindAll<Component>(includeInactive: true).Count, lua.ObjectCount, lua.HandleCount);
    }

    private void Run(string code, int frames = 0)
    {
        _game.Lua(code);
        _game.Step(frames);
    }

    /// <summary>
    /// Empties steps before the code runs, so the result holds what this call and its frames
    /// caused; with empty code it shows the frames alone.
    /// </summary>
    private string StepsOf(string code, int frames = 0)
    {
        Run($"steps = {{}} {code}", frames);
        return (string)_game.Lua("return table.concat(steps, ' ')")!;
    }
}
