using static Thornmere.Host.Data.ConstDefine;

namespace Thornmere.Host.Battle;

/// <summary>A piece of equipment. Each star adds a tenth to its values, and the right faction adds more.</summary>
public sealed class EquipItem(ItemConfig itemConfig, ItemData itemData) : BaseItem(itemConfig, itemData)
{
    private const float PerStar = 0.1f;

    private readonly EquipConfig config =
        ConfigMap.Instance.equipConfigMap.GetConfig(itemData.goodsUnid) ?? new EquipConfig();

    public override int Quality => data.GGradeClass;

    public int Star => data.starClassInt;

    /// <summary>The faction that gets the bonus.</summary>
    public int AddCamp => data.otherUnionId;

    /// <summary>Whether the wearer is of that faction.</summary>
    public bool ActiveCamp { get; set; }

    /// <summary>The per-10000 entries of the table row, before the star and faction bonuses.</summary>
    public List<int[]> baseScaleAttrs = [];

    /// <summary>The flat values of the table row, before the bonuses.</summary>
    public int[] baseAttrs = new int[AttrCount];

    /// <summary>Zero values that travel with the item.</summary>
    public int[] upAttrs = new int[AttrCount];

    /// <inheritdoc cref="upAttrs"/>
    public int[] campAttrs = new int[AttrCount];

    /// <summary>The skills of the item's star level.</summary>
    public List<int> baseSkills = [];

    public override void UpdateData(ItemData data)
    {
        base.UpdateData(data);
        (baseScaleAttrs, baseAttrs, upAttrs, campAttrs) = ([], new int[AttrCount], new int[AttrCount], new int[AttrCount]);
        foreach (var (attribute, mode, value) in config.attribute.Select(AttrAmount.Of))
        {
            if (mode == AmountMode.Share)
                baseScaleAttrs.Add([(int)attribute, (int)mode, value]);
            else if (mode == AmountMode.Flat)
                baseAttrs[(int)attribute] = value;
        }

        baseSkills = [.. config.skill_list.ElementAtOrDefault(Star) ?? []];
        RefreshAttr();
        DispatchEvent(EventType.ATTR_ONCHANGE, this);
    }

    /// <summary>Works the values out for a wearer of a faction.</summary>
    public void ActiveCampAttr(int camp)
    {
        ActiveCamp = camp == AddCamp;
        RefreshAttr();
    }

    /// <summary>Works the values out afresh from the table row.</summary>
    public void RefreshAttr()
    {
        scaleAttrs = [.. baseScaleAttrs.Select(entry => (int[])[entry[0], entry[1], WithBonuses(entry[2])])];
        attrs = [.. baseAttrs.Select(WithBonuses)];
        skills = baseSkills;
    }

    internal bool Matches(ItemData other) =>
        (Sid, Cid, Quality, Star) == (other.goodsId, other.goodsUnid, other.GGradeClass, other.starClassInt);

    private int WithBonuses(int value) =>
        value + (int)(value * PerStar * Star)
        + (ActiveCamp ? (int)(value * TEN_THOUSANDTH * config.camp_other_value) : 0);
}
