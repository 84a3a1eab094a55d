namespace Thornmere.Host.Data;

/// <summary>What a team gains from having several fighters of one faction.</summary>
public sealed class CampHaloConfig
{
    public int id;
    public int camp;
    public List<int> number = [];
    public List<List<List<int>>> buff = [];
}

/// <summary>The faction bonuses by faction.</summary>
public sealed class CampHaloConfigMap : ObjectTable<CampHaloConfig>
{
    public CampHaloConfig? GetConfig(int camp) => Find(camp);

    protected override int KeyOf(CampHaloConfig record) => record.camp;

    protected override void ReportMiss(int key) => Log.Error($"no camphalo type:{key}");
}
