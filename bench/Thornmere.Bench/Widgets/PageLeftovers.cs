/*
 * Looks for objects that pile up when a page is opened and closed repeatedly. Measure sets up a
 * game with one small page and calls CountAfter twice on it; the difference between the two counts
 * is the figure.
 */
using Thornmere.Engine;
using Thornmere.Host.Core;
using Thornmere.Testing;

namespace Thornmere.Bench;

/// <summary>The components, script objects and handles left after a page has opened and closed 1,000 times.</summary>
internal sealed class PageLeftovers() : Figure("page_leftovers", "objects", Target.AtMost(0))
{
    private const int Cycles = 1000;
    private const int Collections = 4;

    public override double Measure()
    {
        using var game = TestGame.WithWindows(
            ("scripts/Ctrl/bagCtrl.lua", "require 'Common.Page'.controller('bag')"),
            ("scripts/View/bagView.lua", "require 'Common.Page'.view('bag')"),
            ("bag.yaml", "use: page\n/@_btn_close: {rect: center 200 80, Image: {}, Button: {}}"));
        // Two cycles first put whatever the page loads once and keeps into the baseline, so only
        // growth over the next 1,000 counts.
        var before = CountAfter(game, cycles: 2);
        return CountAfter(game, Cycles) - before;
    }

    private static int CountAfter(TestGame game, int cycles)
    {
        for (var i = 0; i < cycles; i++)
        {
            // Stepping after both the opening and the closing gives each a frame to run in before
            // the next call.
            game.Lua("require 'Common.Page'.show('bag', { tab = 1 })");
            game.Step();
            game.Lua("require 'Common.Page'.close('bag')");
            game.Step();
        }

        // Each collector only sees what the other has let go of.
        for (var round = 0; round < Collections; round++)
            UtilLua.ClearMemory();

        var lua = game.Interpreter;
        // Inactive components count too, so a page that was merely hidden would show up.
        return Scenes.FindAll<Component>(includeInactive: true).Count + lua.ObjectCount + lua.HandleCount;
    }
}
