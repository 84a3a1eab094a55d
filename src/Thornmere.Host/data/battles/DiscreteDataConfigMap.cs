namespace Thornmere.Host.Data;

/// <summary>Some rows of numbers whose meaning depends on the id.</summary>
public sealed class DiscreteDataConfig
{
    public int id;
    public List<List<int>> param = [];
}

/// <summary>The loose numbers that fit no other table; <see cref="DiscreteId"/> names those the host reads.</summary>
public sealed class DiscreteDataConfigMap : ObjectTable<DiscreteDataConfig>
{
    public List<List<int>>? GetConfig(int id) => Find(id)?.param;

    protected override int KeyOf(DiscreteDataConfig record) => record.id;

    protected override void ReportMiss(int key) => Log.Info($"no data id:{key}");
}
