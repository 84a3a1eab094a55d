namespace Thornmere.Host.Core;

/// <summary>Lets the script module that is named like its object run that object.</summary>
public class LuaBehaviour : View
{
    private readonly Dictionary<string, (Button Button, Action Listener)> _clicks = [];

    /// <summary>Calls luafunc(go) on each click, in place of an earlier function for a button of that name.</summary>
    public void AddClick(SceneObject? go, LuaFunction? luafunc)
    {
        if (luafunc is null || go.IfAlive()?.Get<Button>() is not { } button)
            return;

        RemoveClick(go);
        Action listener = () => luafunc.CallIfAlive(go);
        _clicks[button.Name] = (button, listener);
        button.Clicked.Add(listener);
    }

    public void RemoveClick(SceneObject? go)
    {
        if (go is not null && _clicks.Remove(go.Name, out var click))
            click.Button.Clicked.Remove(click.Listener);
    }

    public void ClearClick()
    {
        foreach (var (button, listener) in _clicks.Values)
            button.Clicked.Remove(listener);

        _clicks.Clear();
    }

    protected override void OnCreate() => UtilLua.CallMethod(Name, "Awake", Object);

    protected override void OnStart() => UtilLua.CallMethod(Name, "Start");

    protected override void OnDestroy()
    {
        ClearClick();
        UtilLua.ClearMemory();
        Log.Info($"~{Name} was destroy!");
    }
}
