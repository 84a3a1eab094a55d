namespace Thornmere.Host.Widgets;

/// <summary>A loop scroller whose items the host fills.</summary>
public sealed class LoopScrollerView : LoopScroller<LoopScrollItem>
{
    private UpdateHandle? _updateItem;

    public delegate void UpdateHandle(int index, SceneObject item);

    /// <summary>Shows a number of entries, from the start or from where the view is.</summary>
    public void Init(int itemCount_, UpdateHandle? update_, bool bResetPos = true)
    {
        _updateItem = update_;
        Restart(itemCount_, bResetPos);
    }

    protected override void Fill(int index, SceneObject item) => _updateItem?.Invoke(index, item);
}
