namespace Thornmere.Host.UI;

/// <summary>Gives the scripts an interface's marked nodes as a table, and routes the clicks of its buttons.</summary>
public sealed partial class UIGoTable : Component
{
    public UILayer Layer = UILayer.Full;

    [Stored] private UINodeInfo[] uiNodeArray = [];

    private Canvas? _currCanvas;
    private List<Graphic> _allGraphics = [];

    /// <summary>The script table; none until it has been built in the present interpreter.</summary>
    public LuaTable? goTable
    {
        get => field is { IsAlive: true } ? field : null;
        set;
    }

    /// <summary>The script table, built on first use, with the buttons freshly bound.</summary>
    public LuaTable? CreateLuaGoTable()
    {
        goTable ??= BuildTable();
        BindClick();
        return goTable;
    }

    /// <summary>Drops the click handlers that the scripts keep in the table, ready for the object's next use.</summary>
    public void Clear() => goTable?["_onclick"] = null;

    /// <summary>The marked nodes, in hierarchy order.</summary>
    public UINodeInfo[] GetUiNodeArray() => uiNodeArray;

    /// <summary>The widgets by key; two nodes with one key are an error.</summary>
    public Dictionary<string, EngineObject?> GetUiDic() =>
        uiNodeArray.ToDictionary(node => node.KeyName, node => node.Obj);

    /// <summary>Replaces the script table.</summary>
    public void SetLuaGoTable(LuaTable? table) => goTable = table;

    /// <inheritdoc cref="goTable"/>
    public LuaTable? GetLuaGoTable() => goTable;

    /// <summary>The names from the topmost node down to a node, joined by "/".</summary>
    public string GetPath(Node node) => node.Path;

    /// <summary>Does nothing: the list is made when the template is packed.</summary>
    public void AddTrans() { }

    /// <summary>Clears every table at or below an object that is about to go back to its pool.</summary>
    internal static void ClearAllIn(SceneObject go) =>
        go.FindAllBelow<UIGoTable>(includeInactive: true).ForEach(table => table.Clear());

    protected override void OnCreate()
    {
        _currCanvas = Canvas.Nearest(Node);
        _allGraphics = Object.FindAllBelow<Graphic>(includeInactive: true);
    }

    // Nothing matches this on enabling, because a canvas only ever lists graphics that can be hit.
    protected override void OnDisable()
    {
        foreach (var graphic in _allGraphics)
            _currCanvas?.Unregister(graphic);
    }

    private LuaTable? BuildTable()
    {
        if (LuaManager.OpenState?.NewTable() is not { } table)
            return null;

        foreach (var node in uiNodeArray)
            table[node.KeyName] = node.Obj.IfAlive();

        table["gameObject"] = Object;
        table["transform"] = Node;
        table["layer"] = (int)Layer;
        return table;
    }
}
