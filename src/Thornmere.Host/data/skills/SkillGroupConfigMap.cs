namespace Thornmere.Host.Data;

/// <summary>A skill as a fighter owns it: when it is used, and its sub-skills and passive actions.</summary>
public sealed class SkillGroupConfig
{
    public int id;
    public List<int> type_con = [];
    public List<int> fight = [];
    public List<List<int>> value = [];
    public int distance;
    public List<List<int>> subskill = [];
    public int cooldown;
    public List<int> unlock = [];
    public int type;
    public int sub_type;
    public List<int> trigger_skill = [];
    public List<List<int>> passive_action = [];
    public int time_act;
    public int force;
}

/// <summary>The skills by id.</summary>
public sealed class SkillGroupConfigMap : LineTable<SkillGroupConfig>
{
    public SkillGroupConfig? GetConfig(int id) => Find(id);
}
