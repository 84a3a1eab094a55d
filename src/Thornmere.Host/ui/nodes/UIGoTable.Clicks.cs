namespace Thornmere.Host.UI;

public sealed partial class UIGoTable
{
    private const string ClickFunction = "CsCallLuaBtnClick";

    static UIGoTable() => ProcessState.OnReset(() => luaOnBtnClick = null);

    /// <summary>The function that hears the clicks of all tables; none until it is found in the present interpreter.</summary>
    public static LuaFunction? luaOnBtnClick
    {
        get => field is { IsAlive: true } ? field : null;
        set;
    }

    /// <summary>Makes the routing the only listener of each marked button. Of buttons with one name, the first counts.</summary>
    public void BindClick()
    {
        var bound = new HashSet<string>();
        foreach (var node in uiNodeArray)
        {
            if (!node.Obj.Exists() || node.gameObject.IfAlive()?.Get<Button>() is not { } button || !bound.Add(button.Name))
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
