/*
 * Maps data indexes onto loopcount slots, so a few objects serve a long list. SetItem finds or
 * makes the slot's object, then Bind names, places and fills it; recycling calls Bind directly on
 * existing objects. loopcount must be above 0, since slots are remainders.
 */
namespace Thornmere.Host.Widgets;

public sealed partial class MyScrollList
{
    /// <summary>The object in the slot of a data index, whichever index it shows now.</summary>
    private SceneObject? ItemFor(int t) => loopcount > 0 && t >= 0 ? ItemIn(t % loopcount) : null;

    private SceneObject? ItemIn(int slot) => slot < Items.Count ? Items[slot].IfAlive() : null;

    /// <summary>Shows a data index in its slot, making the slot's object when it has none.</summary>
    private void SetItem(int t)
    {
        // With a loopcount of 6, indexes 2 and 8 share slot 2.
        var slot = t % loopcount;
        GrowItems();
        // Stored before Bind, because sorting siblings looks the item up through its slot.
        if ((Items[slot] = ItemIn(slot) ?? MakeItem()) is { } item)
            Bind(item, t);
    }

    private void GrowItems()
    {
        while (Items.Count < loopcount)
            Items.Add(null);
    }

    private SceneObject? MakeItem()
    {
        var isBuiltIn = !string.IsNullOrEmpty(prefPath);
        var item = isBuiltIn ? BuiltIn.Load<SceneObject>(prefPath!)?.Copy(gridTrans)
            : isGetByPool ? GetObj()
            : ItemPref.Copy(gridTrans);
        if (item is null)
            return null;

        item.HangUnder(gridTrans).SizeDelta = Grid.CellSize;
        item.Active = true;
        if (isBuiltIn)
            item.Node.LocalScale = Vector3.One;

        return item;
    }

    private void Bind(SceneObject item, int t)
    {
        Assign(item, t);
        // Past the last entry, the object keeps its slot but is hidden and not filled.
        item.Active = t < dataCount;
        if (t < dataCount)
            FillItem(item.Node, t);
    }

    private void Assign(SceneObject item, int t)
    {
        item.Name = ListItems.NameOf(t);
        SetItemPosition(item.Node, t);
    }

    private void FillItem(Node item, int t) => UpItem.IfCallable()?.Invoke(item, t);
}
