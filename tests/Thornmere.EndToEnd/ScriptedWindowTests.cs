/*
 * Runs the engine inside the test process and checks, from screen pixels and real clicks, which
 * scripted window lies on top. Launch waits for the login scene, then starts the scripts and picks
 * the UI root. From there the test alternates Lua calls with frames stepped by hand, because the
 * engine only advances inside a step.
 */
using Thornmere.Host.Core;
using Thornmere.Host.UI;

namespace Thornmere.EndToEnd;

public class ScriptedWindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    private const uint Red = 0xff0000, Blue = 0x0000ff, Black = 0;

    private const string CountClicks = """
        clicks = ""
        function CsCallLuaBtnClick(nodes) clicks = clicks .. nodes.gameObject.Name .. " " end
        """;

    [Fact]
    public void Scripts_stack_windows_and_hear_the_mouse_on_the_topmost()
    {
        using var world = Launch(TestGame.WindowPackage(
            ("shop.yaml", "use: page\n/@_btn_all: {Image: {color: ff0000}, Button: {showsState: false}}"),
            ("offer.yaml", "use: window\n/@_btn_all: {Image: {color: 0000ff}, Button: {showsState: false}}"),
            ("scripts/View/shopView.lua", "require 'Common.Page'.view 'shop'"),
            ("scripts/Ctrl/shopCtrl.lua", "require 'Common.Page'.controller 'shop'")));

        Show(Red, CountClicks + " ui:ShowPage('shop')");
        Show(Blue, "offer = ui:LoadUI('offer')");
        ClickAndHear("offer ");
        Show(Red, "ui:ReturnUI(offer.gameObject)");
        // The Lua global still holds the first "offer ", so the click on the shop is appended to
        // it.
        ClickAndHear("offer shop ");
        Show(Black, "ui:HidePage('shop')");
        Show(Red, "ui:ShowPage('shop')");
        Show(Black, "ui:ClosePage('shop')");

        // CountClicks runs again after this and empties the record, so a single "offer " is
        // expected below.
        TestGame.StartScripts();
        Show(Blue, CountClicks + " ui:ShowPage('shop'); ui:LoadUI('offer')");
        ClickAndHear("offer ");

        void Show(uint color, string script)
        {
            Lua(script);
            world.StepUntil(() => world.Window.Look().Shows(20, 20, color), script);
        }

        void ClickAndHear(string clicks)
        {
            world.Window.Click(300, 400);
            // The click travels through the X server and may arrive some frames later. Stepping
            // stops in the frame that sees the release, so the Lua handler must have run by then.
            world.StepUntil(() => Input.WasReleased(PointerButton.Primary), "the click arrives");
            Assert.Equal(clicks, Lua("return clicks"));
        }
    }

    private static object? Lua(string code) => LuaManager.Current!.lua.DoString(code, "test").FirstOrDefault();

    private WindowWorld Launch(string package)
    {
        var world = new WindowWorld(display, package);
        LaunchOptions.Current = new LaunchOptions { RunType = RunType.LocalAssetBundle };
        TestGame.ExtractArchives();
        Scenes.Load(BuildScene.Launch);
        world.StepUntil(() => Scenes.Current == "login", "the host has started");
        TestGame.StartScripts();
        XUIManager.Instance.ChangeUIRoot("uiroot_main");
        return world;
    }
}
