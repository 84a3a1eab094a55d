using static Thornmere.Host.Data.ConstDefine;

namespace Thornmere.Host.Battle;

/// <summary>What a fighter is made from. Scripts fill it.</summary>
public sealed class RoleBaseData
{
    /// <summary>The fighter's own id.</summary>
    public long heroId;

    /// <summary>The id of its row in the hero or monster table.</summary>
    public int heroUnid;

    /// <summary>The level that a roster hero is brought to.</summary>
    public int HGradeInt;

    /// <summary>The quality.</summary>
    public int HGradeClass;

    /// <summary>Attribute values by index, the level first. Those left out come from the tables.</summary>
    public List<int> RoleAttrType = [];

    public List<WearInfo> equips = [];

    /// <summary>The hit points to start with, per 10000.</summary>
    public int hpRatio = WAN;

    /// <summary>The rage to start with, per 10000.</summary>
    public int energyRatio = WAN;

    /// <summary>The level of the exclusive equipment; -1 without it.</summary>
    public int heroExclusiveLv = -1;

    /// <summary>Scales a monster's health, attack and defence, per 10000.</summary>
    public int attrRatio = WAN;
}
