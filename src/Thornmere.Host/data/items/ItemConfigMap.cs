namespace Thornmere.Host.Data;

/// <summary>A kind of thing that the bag can hold.</summary>
public sealed class ItemConfig
{
    public int id;
    public string icon = "";
    public int pile;
    public int price;
    public string name = "";
    public int type;
    public int level;
    public int demandLevel;
    public int quality;
    public string des = "";
}

/// <summary>The items by id.</summary>
public sealed class ItemConfigMap : LineTable<ItemConfig>
{
    public ItemConfig? GetConfig(int id) => Find(id);
}
