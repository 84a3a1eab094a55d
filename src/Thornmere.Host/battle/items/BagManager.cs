namespace Thornmere.Host.Battle;

/// <summary>The player's bag of items, by their ids.</summary>
public sealed class BagManager : Singleton<BagManager>
{
    // The two values of ItemData.getType that are not ordinary items.
    private const int Ignored = -1;
    private const int Hero = 3;

    private readonly OrderedDictionary<long, BaseItem> itemMap = [];

    /// <summary>A new list of everything in the bag, oldest first.</summary>
    public List<BaseItem> ItemList => [.. itemMap.Values];

    public void Init(List<ItemData> items) => items.ForEach(AddItem);

    /// <summary>Adds to a stack or starts one. A hero goes to the roster instead.</summary>
    public void AddItem(ItemData data)
    {
        if (data.getType == Ignored)
            return;

        if (data.getType == Hero)
            Recruit(data);
        else if (GetItem(data.goodsId) is { } held)
            held.Count += data.addSum;
        else if (BaseItem.CreateItemByData(data) is { } item)
            itemMap.Add(data.goodsId, item);
    }

    public void AddEquip(EquipItem equip)
    {
        if (!itemMap.TryAdd(equip.Sid, equip))
            Log.Error($"The bag already holds an item with the id {equip.Sid}.");
    }

    public void RemoveEquip(long sid) => itemMap.Remove(sid);

    /// <summary>Takes an item out of the bag, to be worn.</summary>
    public BaseItem? Equiped(long sid) => itemMap.Remove(sid, out var item) ? item : null;

    public BaseItem? GetItem(long sid) => itemMap.GetValueOrDefault(sid);

    /// <summary>Takes some from a stack; a piece of equipment goes whatever the count.</summary>
    public void RemoveItem(long sid, long count)
    {
        if (GetItem(sid) is not { } item)
            return;

        if (item is EquipItem)
            item.Remove();
        else
            item.Count -= count;

        if (item is EquipItem || item.Count == 0)
            itemMap.Remove(sid);
    }

    private static void Recruit(ItemData data)
    {
        var role = data.role ?? throw new ArgumentException($"The hero item {data.goodsId} has no role.", nameof(data));
        UserSystem.Current.AddPlayer(new HeroRole(CampType.Atk, role));
        UserSystem.Current.Sort();
    }
}
