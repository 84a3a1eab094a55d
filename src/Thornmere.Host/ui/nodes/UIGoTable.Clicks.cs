namespace Thornmere.Host.UI;

public sealed partial class UIGoTable
{
    private const string ClickFunction = "CsCallLuaBtnClick";

    static UIGoTable() => ProcessState.OnReset(() => luaOnBtnClick = null);

    /// <summary>Hears the clicks of all tables; none until it is found in the present interpreter.</summary>
    public static LuaFunction? luaOnBtnClick
    {
        get => field is { IsAlive: true } ? field : null;
        set;
    }

    /// <summary>Makes the routing the only listener of each marked button; of namesakes, only the first.</summary>
    public void BindClick()
    {
        var bound = new HashSet<string>();
        foreach (var node in uiNodeArray)
        {
            var button = node.Obj.Exists() ? node.gameObject.IfAlive()?.Get<Button>() : null;
            if (button is null || !bound.Add(button.Name))
                continue;

            button.Clicked.Clear();
            button.Clicked.Add(() => OnBtnClick(button.Object));
        }

        FindClickFunction();
    }

    private static void FindClickFunction() => luaOnBtnClick ??= LuaManager.OpenState?.GetFunction(ClickFunction);

    // An interface may outlive the interpreter that it was opened in.
    private void OnBtnClick(SceneObject clicked)
    {
        FindClickFunction();
        luaOnBtnClick?.Invoke(goTable ??= BuildTable(), clicked);
    }
}
