namespace Thornmere.Host.Battle;

/// <summary>One kind of event in a dungeon.</summary>
public sealed class DungeonEventConfig
{
    public int id;
    public int type;
    public int qua;
    public int obj_type;
    public int buffarr;
}

/// <summary>The dungeon events by type. It is not among the tables that the game loads at its start.</summary>
public sealed class DungeonEventConfigMap : ObjectTable<DungeonEventConfig>
{
    public DungeonEventConfig? GetConfig(int type) => Find(type);

    protected override int KeyOf(DungeonEventConfig record) => record.type;

    protected override void ReportMiss(int key) => Log.Error($"no Dungeon Event type:{key}");
}
