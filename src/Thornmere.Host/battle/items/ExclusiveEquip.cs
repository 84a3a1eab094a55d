using static Thornmere.Host.Data.ConstDefine;

namespace Thornmere.Host.Battle;

/// <summary>A hero's own piece of equipment: attributes that grow with its level, and better skills.</summary>
public sealed class ExclusiveEquip(HeroPlayer role) : DataBase, IAttribute
{
    /// <summary>The <c>role_type</c> of the heroes that have one.</summary>
    private const int OwnerRoleType = 3;

    private readonly ExclusiveConfig? config = role.conf.role_type == OwnerRoleType
        ? ConfigMap.Instance.exclusiveConfigMap.GetConfig(role.conf.equip_one)
        : null;

    private int[] attrs = new int[AttrCount];
    private List<int> skills = [];
    private List<int> removeSkills = [];

    /// <summary>The level; -1 while it is not owned.</summary>
    public int Lv { get; private set; } = -1;

    /// <summary>Not provided: its shares are already worked into <see cref="Attrs"/>.</summary>
    public List<int[]> ScaleAttrs() =>
        throw new NotImplementedException("Exclusive equipment has no shares; read Attrs().");

    public int[] Attrs() => attrs;

    public List<int> Skills() => skills;

    /// <summary>The hero's skills that <see cref="Skills"/> replace, place by place.</summary>
    public List<int> RemoveSkills() => removeSkills;

    /// <summary>Takes a level, with its attributes and the skills of the tier that it reaches.</summary>
    public void UpdateLv(int lv)
    {
        Lv = lv;
        attrs = new int[AttrCount];
        if (lv < 0 || config is null)
            return;

        attrs = AttrUtil.FormatScaleAttr(role, config.attrss.Zip(config.attrss_plus, AtLevel));
        var tier = Math.Max(0, config.skill_one.FindLastIndex(needed => needed <= lv));
        skills = [.. config.skill_start.ElementAtOrDefault(tier) ?? []];
        removeSkills = [.. config.skill_change.ElementAtOrDefault(tier) ?? []];
    }

    private int[] AtLevel(List<int> row, int growth)
    {
        var (attribute, mode, value) = AttrAmount.Of(row);
        var grown = mode == AmountMode.Share ? value + Lv * growth : (int)(BattleMath.Factor(Lv * growth) * value);
        return [(int)attribute, (int)mode, grown];
    }
}
