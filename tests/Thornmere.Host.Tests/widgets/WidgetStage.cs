namespace Thornmere.Host.Tests;

/// <summary>A game that shows one widget, which scripts know as "widget", in the middle of a canvas.</summary>
internal sealed class WidgetStage<T> : IDisposable
    where T : Component
{
    public WidgetStage(string yaml, params (string Path, string Text)[] sources)
    {
        var stage = $"rect: fill\nCanvas:\n{yaml}";
        Game = TestGame.WithBundles([("stage.yaml", stage), .. sources]);
        Game.Interpreter.Binder.Bind<LoopScrollerView>().Bind<LoopScrollerViewLua>().Bind<ChatList>().Bind<GRender>();
        Root = AssetBundleCore.LoadCopy("stage.ui")!;
        Root.Active = true;
        Widget = Root.FindBelow<T>(includeInactive: true)!;
        Game.Interpreter.Globals["widget"] = Widget;
        Game.Lua("calls = {} function note(what) calls[#calls + 1] = what end");
        Game.Step();
    }

    public TestGame Game { get; }

    public SceneObject Root { get; }

    public T Widget { get; }

    public RectNode this[string path] => (RectNode)Root.Node.Find(path)!;

    /// <summary>What scripts have passed to "note" since this was last asked.</summary>
    public string TakeCalls() => (string)Game.Lua("local all = table.concat(calls, ' ') calls = {} return all")!;

    public void Run(string lua, int frames = 0)
    {
        Game.Lua(lua);
        Game.Step(frames);
    }

    public void Dispose() => Game.Dispose();
}
