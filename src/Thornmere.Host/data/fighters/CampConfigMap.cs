namespace Thornmere.Host.Data;

/// <summary>A faction and the skill that its fighters carry.</summary>
public sealed class CampConfig
{
    public int id;
    public int type;
    public string icon = "";
    public string name = "";
    public string des = "";
    public int buff;
}

/// <summary>The factions by their type.</summary>
public sealed class CampConfigMap : ObjectTable<CampConfig>
{
    public CampConfig? GetConfig(int id) => Find(id);

    protected override int KeyOf(CampConfig record) => record.type;

    protected override void ReportMiss(int key) => Log.Info($"no camp id:{key}");
}
