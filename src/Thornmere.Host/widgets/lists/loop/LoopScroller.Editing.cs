namespace Thornmere.Host.Widgets;

public abstract partial class LoopScroller<TItem>
{
    /// <summary>Takes an entry that was inserted at a data index; the number of entries appends.</summary>
    public void AddItem(int index)
    {
        if (index < 0 || index > _dataCount)
        {
            Log.Error($"添加错误:{index}");
            return;
        }

        // From the far end, so that no two items ever have the same index.
        foreach (var item in _itemList.Where(item => item.Index >= index).OrderByDescending(item => item.Index))
            item.Index++;

        CreateItem(index);
        DataCount++;
        FillBand();
    }

    /// <summary>Takes the removal of the entry at a data index.</summary>
    public void DelItem(int index)
    {
        if (index < 0 || index >= _dataCount)
        {
            Log.Error($"删除错误:{index}");
            return;
        }

        var last = _itemList.Count > 0 ? _itemList.Max(item => item.Index) : ListItems.NoIndex;
        Discard(ItemShowing(index));
        foreach (var item in _itemList.Where(item => item.Index > index).OrderBy(item => item.Index))
            item.Index--;

        if (index <= last && last < _dataCount - 1)
            CreateItem(last);

        DataCount--;
    }

    /// <summary>Destroys an item in use and counts one entry less; the other items keep their indexes.</summary>
    public void RemoveItem(SceneObject item)
    {
        if (Discard(item.Get<TItem>()))
            DataCount--;
    }

    private bool Discard(TItem? item)
    {
        if (item is null || !_itemList.Remove(item))
            return false;

        item.Object.Destroy();
        return true;
    }
}
