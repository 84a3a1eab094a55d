namespace Thornmere.Host.Widgets;

public abstract partial class LoopScroller<TItem>
{
    private readonly List<TItem> _itemList = [];
    private readonly Queue<TItem> _unUsedQueue = [];

    /// <summary>The first line of the band.</summary>
    private int _index = -1;

    private int BandStart => _index * PerLine;

    private int BandEnd => (_index + viewCount) * PerLine;

    /// <summary>The items in use.</summary>
    public List<TItem> GetItems() => _itemList;

    /// <summary>The object that shows a data index, when there is one.</summary>
    public SceneObject? GetItem(int dataIndex_) => ItemShowing(dataIndex_)?.Object;

    public void TraverseAllItems(Action<TItem> action) => Array.ForEach([.. _itemList], action);

    /// <summary>For the scroll view's change event.</summary>
    public void OnValueChange(Vector2 pos) => FollowContent();

    /// <summary>Moves the band to the view: items outside it become spares for the entries inside it.</summary>
    /// <param name="init">Has no effect.</param>
    public void UpdateItem(bool init = false)
    {
        var line = GetPosIndex();
        if (line < 0)
            return;

        _index = line;
        SetAside(item => item.Index < BandStart || item.Index >= BandEnd);
        FillBand();
    }

    /// <summary>Shows a data index with a spare item, or else a new one.</summary>
    public void CreateItem(int index)
    {
        var item = _unUsedQueue.TryDequeue(out var spare) ? spare : NewItem();
        Show(item.Object, true);
        _itemList.Add(item);
        item.ScrollerView = this;
        item.Index = index;
    }

    /// <summary>Fills the item of a data index.</summary>
    public void UpdateItemContent(int index_)
    {
        if (GetItem(index_) is { } item)
            Fill(index_, item);
        else
            Log.Error($"scrollview error index_ = {index_}");
    }

    /// <summary>Fills every item in use again.</summary>
    public void UpdateScrollerVeiw() => TraverseAllItems(item => UpdateItemContent(item.Index));

    /// <summary>Destroys all items and scrolls back to the start.</summary>
    public void ClearData()
    {
        foreach (var item in _itemList.Concat(_unUsedQueue))
            item.Object.Destroy();

        _itemList.Clear();
        _unUsedQueue.Clear();
        _index = -1;
        Rewind();
    }

    protected abstract void Fill(int index, SceneObject item);

    /// <summary>Starts over with a new number of entries.</summary>
    protected void Restart(int count, bool rewind)
    {
        DataCount = count;
        if (rewind)
            Rewind();

        SetAside(_ => true);
        UpdateItem(init: true);
        _scrollRect.NormalizedPosition = Vector2.Clamp(_scrollRect.NormalizedPosition, Vector2.Zero, Vector2.One);

        // A shorter list may have pulled the view back, away from the band.
        UpdateItem();
    }

    private void FollowContent()
    {
        if (GetPosIndex() != _index)
            UpdateItem();
    }

    private void FillBand()
    {
        for (var index = Math.Max(BandStart, 0); index < Math.Min(BandEnd, _dataCount); index++)
        {
            if (ItemShowing(index) is null)
                CreateItem(index);
        }
    }

    private void SetAside(Predicate<TItem> isUnwanted)
    {
        foreach (var item in _itemList.FindAll(isUnwanted))
        {
            _itemList.Remove(item);
            Show(item.Object, false);
            _unUsedQueue.Enqueue(item);
        }
    }

    private TItem? ItemShowing(int index) => _itemList.Find(item => item.Index == index);

    private TItem NewItem()
    {
        var made = itemPrefab?.Copy(Content) ?? throw new InvalidOperationException(
            $"The {GetType().Name} on '{Node.Path}' needs an '{nameof(itemPrefab)}'.");
        made.HangUnder(Content);
        made.Active = true;
        return made.GetOrAdd<TItem>();
    }
}
