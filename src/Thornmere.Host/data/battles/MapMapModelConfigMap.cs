namespace Thornmere.Host.Data;

/// <summary>The rules of one battle mode.</summary>
public sealed class MapModelConfig
{
    public int id;
    public int type;
    public int num_team;
    public int time_battle;
    public string file_map = "";
    public int refresh_role;
    public int refresh_mon;
    public List<int> condition_settlement = [];
    public int fun_settlement;
    public int fightall;
    public List<int> role_spe = [];
    public List<int> role_spe_skill = [];
    public int skill2_cast;
    public int quit_button;
    public string scene_fun = "";
}

/// <summary>The battle modes by battle type.</summary>
public sealed class MapMapModelConfigMap : ObjectTable<MapModelConfig>
{
    public MapModelConfig? GetMapModelConfig(int type) => Find(type);

    public override void Initialize(string jsonData)
    {
        base.Initialize(jsonData);
        foreach (var mode in Records)
            ConstDefine.BattleTypeTeamCount[mode.id] = mode.num_team;
    }

    public override void Dispose()
    {
        base.Dispose();
        ConstDefine.BattleTypeTeamCount.Clear();
    }

    protected override int KeyOf(MapModelConfig record) => record.id;

    protected override void ReportMiss(int key) => Log.Error($"no map type:{key}");
}
