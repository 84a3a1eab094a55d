namespace Thornmere.Host.UI;

public sealed partial class XUIManager
{
    /// <summary>Opens an interface over the pages and gives the table of its marked nodes.</summary>
    /// <param name="isSelf">True spares the pool from keeping a further copy ready.</param>
    public LuaTable? LoadUI(string pageName, bool isSelf = false) => GetUITable(pageName, uiRoot, isSelf);

    /// <summary>The same among the battle's widgets, where it keeps the sorting orders it was stored with.</summary>
    public LuaTable? LoadBattleUI(string pageName, bool isSelf = false) => GetUITable(pageName, battleUIRoot, isSelf);

    /// <summary>A pooled widget of the battle, under the battle's node or else under the page node.</summary>
    public XUIBaseWindow? GetBattleUI(string pageName, bool battleRoot = true)
    {
        if (pageName == "ui_state" && LanguageManager.Instance.type != LanguageType.CN)
            pageName = "ui_state_en";
        if (UIResources.TakeWindow<XUIBaseWindow>(pageName, isSelf: false) is not { } widget)
            return null;

        UIResources.Place(widget.Node, battleRoot ? battleUIRoot : uiRoot);
        widget.Enabled = true;
        return widget;
    }

    /// <summary>Shows a pooled window under the top node. It is not a page: hand it back with ReturnUI.</summary>
    public XUIBaseWindow? ShowTips(string pageName)
    {
        if (UIResources.TakeWindow<XUIBaseWindow>(pageName, isSelf: true) is not { } tip)
            return null;

        UIResources.Place(tip.Node, TopRoot);
        tip.Object.Active = true;
        return tip;
    }

    /// <summary>An effect from the pool, sorted like the interface around an object. The caller places it.</summary>
    /// <param name="name">With its suffix.</param>
    public SceneObject? SyncLoadUIEffect(string name, SceneObject? root, bool isSelf = false) =>
        SortedLike(root, UIResources.Pool.GetToCache(name, isSelf));

    /// <summary>The same without a hitch: the function gets the effect after this frame at the earliest.</summary>
    public void AsyncLoadUIEffect(string name, SceneObject? root, LuaFunction? func, bool isSelf = false) =>
        AfterFrames(1, () => UIResources.Pool.GetToCacheAsync(
            name, effect => func.CallIfAlive(SortedLike(root, effect)), isSelf));

    /// <summary>Hands an interface back to the pool.</summary>
    public void ReturnUI(SceneObject? go) => UIResources.Pool.RetrunToCache(go);

    /// <summary>Hands an effect back to the pool.</summary>
    public void ReturnUIEffect(SceneObject? go) => ReturnUI(go);

    /// <summary>Destroys the pool's idle copies of an interface and, if asked, frees memory.</summary>
    public void ClearUI(string name, bool gc = false)
    {
        UIResources.Pool.Pool.GetValueOrDefault(name)?.Dispose(PoolDisposeLevel.Clear);
        if (gc)
            UtilLua.ClearMemory();
    }

    /// <summary>Destroys all that is shown, with its idle copies, and frees memory. Pages stay registered.</summary>
    public void ReturnAllUI()
    {
        foreach (var parent in new[] { battleUIRoot, uiRoot, TopRoot }.OfType<Node>())
        {
            for (var i = parent.ChildCount - 1; i >= 0; i--)
            {
                var shown = parent.Child(i).Object;
                shown.Destroy();
                ClearUI(shown.Name);
            }
        }

        UtilLua.ClearMemory();
    }

    private static SceneObject? SortedLike(SceneObject? root, SceneObject? effect)
    {
        if (root.IfAlive()?.FindAbove<UISortOrder>(includeInactive: true) is { } holder)
            effect?.Get<UIEffectSortOrder>()?.BaseOrder = holder.BaseOrder;

        return effect;
    }

    private LuaTable? GetUITable(string pageName, Node? parent, bool isSelf)
    {
        if (UIResources.Take(pageName, isSelf) is not { } ui)
        {
            Log.Error($"no find ui:{pageName}");
            return null;
        }

        LuaTable? table = null;
        Faults.Guard(() =>
        {
            var nodes = ui.Get<UIGoTable>();
            table = nodes?.CreateLuaGoTable();
            UIResources.Place(ui.Node, parent);
            ui.Active = true;
            if (nodes is not null && parent.Exists() && parent == uiRoot)
                SortIn(ui, nodes.Layer);
        });
        return table;
    }

    private void SortIn(SceneObject ui, UILayer layer)
    {
        if (layer == UILayer.Inner)
            AfterFrames(1, () => LayerSorting.MatchSurroundings(ui));
        else if (layer != UILayer.Item)
            LayerSorting.LiftAbovePrevious(ui);
    }
}
