namespace Thornmere.Host.Data;

/// <summary>What a hero's exclusive equipment gives as it is strengthened.</summary>
public sealed class ExclusiveConfig
{
    public int id;
    public List<List<int>> attrss = [];
    public List<int> attrss_plus = [];
    public List<int> skill_one = [];
    public List<List<int>> skill_start = [];
    public List<List<int>> skill_change = [];
}

/// <summary>The exclusive equipment by id.</summary>
public sealed class ExclusiveConfigMap : LineTable<ExclusiveConfig>
{
    public ExclusiveConfig? GetConfig(int id) => Find(id);
}
