namespace Thornmere.Host.Data;

/// <summary>What a piece of equipment gives its wearer.</summary>
public sealed class EquipConfig
{
    public int id;
    public List<List<int>> attribute = [];
    public List<List<int>> camp_other_id = [];
    public int camp_other_value;
    public List<List<int>> skill_list = [];
}

/// <summary>The equipment by id.</summary>
public sealed class EquipConfigMap : LineTable<EquipConfig>
{
    public EquipConfig? GetConfig(int id) => Find(id);
}
