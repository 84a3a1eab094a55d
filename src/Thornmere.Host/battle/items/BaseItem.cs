namespace Thornmere.Host.Battle;

/// <summary>A stack of one kind of item.</summary>
public class BaseItem : EventBehaviour<BaseItem>, IAttribute
{
    internal const int EquipmentType = 2;

    private protected List<int[]> scaleAttrs = [];
    private protected int[]? attrs;
    private protected List<int> skills = [];

    private readonly ItemConfig config;
    private long count;

    public BaseItem(ItemConfig config, ItemData data)
    {
        (this.config, this.data, Sid, count) = (config, data, data.goodsId, data.addSum);
        UpdateData(data);
        DispatchEvent(EventType.ITEM_NEW, this);
    }

    /// <summary>The item's own id.</summary>
    public long Sid { get; }

    /// <summary>The record received last.</summary>
    public ItemData data { get; private set; }

    /// <summary>Setting it raises ITEM_UPDATE, or ITEM_REMOVE when nothing is left.</summary>
    public long Count
    {
        get => count;
        set
        {
            count = value;
            DispatchEvent(value <= 0 ? EventType.ITEM_REMOVE : EventType.ITEM_UPDATE, this);
        }
    }

    public int Cid => config.id;
    public int Type => config.type;
    public string Name => config.name;
    public string Desc => config.des;
    public string Icon => config.icon;
    public int Price => config.price;
    public int Level => config.level;
    public int DemandLevel => config.demandLevel;
    public int MaxCount => config.pile;
    public bool IsFull => count >= config.pile;
    public virtual int Quality => config.quality;

    /// <summary>The item that a record describes; null when the item table lacks its row.</summary>
    public static BaseItem? CreateItemByData(ItemData data) =>
        ConfigMap.Instance.itemConfigMap.GetConfig(data.goodsUnid) switch
        {
            null => null,
            { type: EquipmentType } row => new EquipItem(row, data),
            var row => new BaseItem(row, data),
        };

    public virtual List<int[]> ScaleAttrs() => scaleAttrs;

    public virtual int[]? Attrs() => attrs;

    public virtual List<int> Skills() => skills;

    /// <summary>Takes a newer record of the same item.</summary>
    public virtual void UpdateData(ItemData data) => this.data = data;

    /// <summary>Drops every listener.</summary>
    public void Remove() => ClearListeners();
}
