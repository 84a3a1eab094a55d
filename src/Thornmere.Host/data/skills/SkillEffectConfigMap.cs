namespace Thornmere.Host.Data;

/// <summary>What a hit does to its target, and how that looks. Times are milliseconds; -1 lasts for ever.</summary>
public sealed class SkillEffectConfig
{
    public int id;
    public string buff_icon = "";
    public int eff_target;
    public int eff_type;
    public List<List<int>> eff_param = [];
    public int eff_level;
    public int buff_type;
    public int buff_type1;
    public int first_injury;
    public int superposition;
    public int duration;
    public int interval;

    public int point_play;
    public string eff_one_off = "";
    public string hit_image = "";
    public int point_hit;
    public string buff_image = "";
    public int point_buff_image;

    public int add_power;
    public int tremble_role;
    public int last_times;
    public int eff_critical;
    public List<int> sub_effect = [];
}

/// <summary>The skill effects by id.</summary>
public sealed class SkillEffectConfigMap : LineTable<SkillEffectConfig>
{
    public SkillEffectConfig? GetConfig(int id) => Find(id);
}
