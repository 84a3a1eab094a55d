namespace Thornmere.Host.Widgets;

public sealed partial class MyScrollList
{
    private Routine? _refreshing;
    private bool _isRefreshDue;

    /// <summary>Takes a new number of entries and fills every item again, without scrolling.</summary>
    public void RefreshAllShowItem(int count)
    {
        SetDataCount(count);
        if (dataCount < loopcount)
            ScrollToShare(horizontal: 1, vertical: 1);

        RefreshAllShowItem();
    }

    /// <summary>Fills every item again; during a fill, as soon as that has ended.</summary>
    public void RefreshAllShowItem()
    {
        if (!Object.ActiveInScene)
            return;

        _refreshing?.Stop();
        _isRefreshDue = InInit;
        if (!InInit)
            _refreshing = StartRoutine(Refresh());
    }

    /// <summary>Fills the item of one data index again, when it has one.</summary>
    public void RefreshSingle(int i)
    {
        if (i < dataCount && GetItem(i) is { } item)
            FillItem(item, i);
    }

    /// <summary>Fills every shown item again.</summary>
    public void ResetAllActiveItem()
    {
        for (var slot = 0; slot < Items.Count; slot++)
        {
            if (Items[slot] is { ActiveInScene: true } item)
                FillItem(item.Node, item.DataIndex());
        }
    }

    /// <summary>Takes entries added in front, and keeps the same ones on screen under their new indexes.</summary>
    public void RefreshAddKeep(int count, int increment)
    {
        index = Math.Max(index + increment, 0) / wcount * wcount;
        SetDataCount(count);
        ScrollToLine(FirstLine);

        var objects = Items.Where(item => item.Exists()).Select(item => item!).ToList();
        var kept = objects.Where(item => item.Active && IsInReach(item.DataIndex() + increment)).ToList();
        var spare = new Queue<SceneObject>(objects.Except(kept));
        Items.Clear();
        GrowItems();
        foreach (var item in kept)
        {
            var t = item.DataIndex() + increment;
            Items[t % loopcount] = item;
            Assign(item, t);
        }

        FillEmptySlots(spare);
    }

    private bool IsInReach(int t) => t >= index && t < index + loopcount;

    private void FillEmptySlots(Queue<SceneObject> spare)
    {
        for (var t = index; t < index + loopcount; t++)
        {
            if (ItemFor(t) is not null)
                continue;

            Items[t % loopcount] = spare.TryDequeue(out var item) ? item : null;
            SetItem(t);
        }

        foreach (var surplus in spare)
        {
            surplus.Active = false;
            Items.Add(surplus);
        }
    }

    private IEnumerator<Wait> Refresh()
    {
        Grid.Enabled = false;
        if (Enumerable.Range(0, Math.Max(loopcount, 0)).Any(slot => ItemIn(slot) is null))
        {
            for (var slot = 0; slot < loopcount; slot++)
            {
                SetItem(IndexDueIn(slot));
                yield return Wait.NextFrame;
            }
        }

        for (var slot = 0; slot < Items.Count; slot++)
        {
            if (ItemIn(slot) is not { } item)
                continue;

            if (slot < loopcount)
                Bind(item, IndexDueIn(slot));
            else
                item.Active = false;
        }
    }

    /// <summary>What a slot should show. Its object's name cannot be trusted once the pool has changed size.</summary>
    private int IndexDueIn(int slot)
    {
        var due = index + ((slot - index) % loopcount + loopcount) % loopcount;
        var held = ItemIn(slot)?.DataIndex() ?? ListItems.NoIndex;
        return due >= dataCount && held % loopcount == slot && held >= 0 ? held : due;
    }
}
