namespace Thornmere.Host.Widgets;

/// <summary>A loop scroller whose items are filled by the script function at a dotted path.</summary>
public sealed class LoopScrollerViewLua : LoopScroller<LoopScrollItemLua>
{
    private string? _updateItemLua;

    public delegate void UpdateHandleLua(int index, SceneObject item);

    /// <summary>Starts over with the script function of the last <see cref="InitLua"/>.</summary>
    /// <param name="update_">Never called: only the script fills these items.</param>
    public void Init(int itemCount_, UpdateHandleLua? update_, bool bResetPos = true) => Restart(itemCount_, bResetPos);

    /// <summary>Shows a number of entries, each filled by the function at the path with (index, item).</summary>
    public void InitLua(int itemCount_, string update_, bool bResetPos = true)
    {
        _updateItemLua = update_;
        Restart(itemCount_, bResetPos);
    }

    protected override void Fill(int index, SceneObject item)
    {
        if (!string.IsNullOrEmpty(_updateItemLua))
            UtilLua.CallMethod(_updateItemLua, [index, item]);
    }
}
