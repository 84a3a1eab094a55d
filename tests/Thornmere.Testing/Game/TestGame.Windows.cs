using Thornmere.Host.Core;
using Thornmere.Host.UI;

namespace Thornmere.Testing;

public partial class TestGame
{
    /// <summary>What the sample game provides for any window to stand on.</summary>
    private static readonly string[] WindowBasics =
    [
        "windows/uiroot_main.yaml", "windows/pieces/_window.yaml", "windows/pieces/_page.yaml",
        "effects/ui_dianji.yaml", "art/ui/glow.svg", "art/ui/ripple.svg",
        "scripts/Main.lua", "scripts/Game/XGame.lua", "scripts/EventDispatcherHelper.lua",
        "scripts/Common/Clicks.lua", "scripts/Common/Page.lua", "scripts/Model/Account.lua",
    ];

    /// <summary>Launches with the interface root and the base scripts; "ui" is the window manager.</summary>
    public static TestGame WithWindows(params (string Path, string Text)[] sources)
    {
        var game = Installed(WindowPackage(sources));
        StartScripts();
        XUIManager.Instance.ChangeUIRoot("uiroot_main");
        game.Step();
        return game;
    }

    public static string WindowPackage(params (string Path, string Text)[] sources) =>
        PackageWith([.. sources.UnionBy(WindowBasics.Select(SampleSource), source => source.Path)]);

    /// <summary>One of the sample game's own source files.</summary>
    public static (string Path, string Text) SampleSource(string path) =>
        (path, File.ReadAllText(Path.Combine(TestPackage.ContentFolder, path)));

    /// <summary>Starts the scripts in a new interpreter, as a resource update does.</summary>
    public static void StartScripts()
    {
        LuaManager.Current!.Close();
        AppFacade.Instance.RemoveManager(ManagerName.Lua);
        var scripts = AppFacade.Instance.AddManager<LuaManager>(ManagerName.Lua);
        scripts.InitStart();
        scripts.DoFile("Game/XGame");
        scripts.lua.Globals["ui"] = XUIManager.Instance;
    }

    /// <summary>The object at a path below the page node, such as "ui_page_shop/@_btn_ok".</summary>
    public SceneObject? Window(string path) => Scenes.Find("CenterPageNode")?.Node.Find(path)?.Object;

    /// <summary>Whether the window with this name is on the screen.</summary>
    public bool IsShown(string name) => Window(name) is { ActiveInScene: true };

    /// <summary>Clicks the middle of the object at a path below the page node.</summary>
    public void Click(string path)
    {
        var node = Window(path)?.Node as RectNode
            ?? throw new ArgumentException($"There is no '{path}'.", nameof(path));
        Click(node.LocalToScreen(node.Rect.Center));
    }
}
