/*
 * Each row is decoded when its id is first asked for, and all callers then share that one object,
 * so a change made to it is seen by the others until the table is cleared or loaded again.
 */
namespace Thornmere.Host.Data;

/// <summary>A sub-skill: whom one cast aims at, which effects it carries and how they get there.</summary>
public sealed class SkillConfig
{
    /// <summary>
    /// Fields are filled by exact name, so renaming one without the table leaves it 0 or empty,
    /// with no error logged.
    /// </summary>
    public int id;

    public int directivity;
    public int tar_type;
    public int tar_param;
    public int tar_subtype;
    public int tar_num;
    public int range_type;
    public List<int> range_param = [];

    public int tremble;
    public List<int> eff_group = [];
    public List<int> odds = [];

    public int bullet;
    public int bullet_mode;
    public int bullet_type;
    public string bullet_image = "";
    public int bullet_dip;
    public string bullet_line = "";
    public int bullet_speed;

    public int cast_animation;
    public int cast_leadtime;
    public List<string> cast_action = [];
    public string cast_image = "";
    public string cast_effect = "";
    public string operative_image = "";
    public int point_play;
    public int add_power;
    public int end_efforact;
    public List<int> delay = [];
}

/// <summary>The sub-skills by id.</summary>
public sealed class SkillConfigMap : LineTable<SkillConfig>
{
    public SkillConfig? GetConfig(int id) => Find(id);
}
