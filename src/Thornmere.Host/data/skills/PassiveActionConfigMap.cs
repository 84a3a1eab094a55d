namespace Thornmere.Host.Data;

/// <summary>One thing that a passive skill does when it is triggered.</summary>
public sealed class PassiveActionConfig
{
    public int skillGroupId;
    public int id;
    public int type;
    public int tar_type;
    public int tar_subtype;
    public int tar_param;
    public List<int> value = [];
}

/// <summary>The passive actions by id.</summary>
public sealed class PassiveActionConfigMap : LineTable<PassiveActionConfig>
{
    public PassiveActionConfig? GetConfig(int id) => Find(id);
}
