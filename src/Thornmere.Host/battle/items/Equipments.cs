using static Thornmere.Host.Data.ConstDefine;

namespace Thornmere.Host.Battle;

/// <summary>A hero's equipment slots, and the sum of what is worn in them.</summary>
public sealed class Equipments : DataBase, IAttribute
{
    public const int SlotCount = 7;

    private readonly HeroPlayer role;
    private int[] attrs = [];
    private List<int> skills = [];

    public Equipments(List<WearInfo> equips, HeroPlayer role)
    {
        this.role = role;
        foreach (var wear in equips.Where(wear => wear.posInt < SlotCount))
        {
            Sorts[wear.posInt] = wear.isOpen;
            Replace(wear.posInt, wear.item is null ? null : BaseItem.CreateItemByData(wear.item) as EquipItem);
        }

        RefreshAttr();
    }

    /// <summary>Whether each slot is unlocked.</summary>
    public bool[] Sorts { get; } = new bool[SlotCount];

    /// <summary>What is worn in each slot.</summary>
    public EquipItem?[] Equips { get; } = new EquipItem?[SlotCount];

    /// <summary>None: the items' shares are already worked into <see cref="Attrs"/>.</summary>
    public List<int[]> ScaleAttrs() => [];

    public int[] Attrs() => attrs;

    public List<int> Skills() => skills;

    /// <summary>Unlocks a slot.</summary>
    public void OpenSort(int index) => Sorts[index] = true;

    /// <summary>Puts an item into a slot, or with null empties it.</summary>
    public void Replace(int index, EquipItem? equip)
    {
        if (Equips[index] == equip)
            return;

        Equips[index]?.RemoveEventListener(EventType.ATTR_ONCHANGE, OnAttrChange);
        equip?.ActiveCampAttr(role.Camp);
        equip?.AddEventListener(EventType.ATTR_ONCHANGE, OnAttrChange);
        Equips[index] = equip;
        RefreshAttr();
    }

    /// <summary>Adds up the worn items afresh.</summary>
    public void RefreshAttr()
    {
        (attrs, skills) = (new int[AttrCount], []);
        foreach (var item in Equips.OfType<EquipItem>())
        {
            AttrUtil.AddTo(attrs, item.Attrs()!);
            AttrUtil.AddTo(attrs, AttrUtil.FormatScaleAttr(role, item.ScaleAttrs()));
            skills.AddRange(item.Skills());
        }
    }

    /// <summary>Sums the attributes again when a worn item has taken new data.</summary>
    public void OnAttrChange(BaseItem item) => RefreshAttr();
}
