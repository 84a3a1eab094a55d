using static Thornmere.Host.Battle.RoleAttrType;
using static Thornmere.Host.Data.ConstDefine;

namespace Thornmere.Host.Battle;

public partial class HeroPlayer
{
    private const int LastUpdatedSlot = 5;

    /// <summary>What the fighter wears; a pet wears nothing.</summary>
    public Equipments? Equipments { get; private set; }

    public ExclusiveEquip? ExclusiveEquip { get; private set; }

    /// <summary>Brings a roster hero to a new quality, level, exclusive level and equipment.</summary>
    public void UpdateData(RoleBaseData data)
    {
        var levelChanged = data.HGradeInt != GetAttr(Lv);
        if (levelChanged)
        {
            foreach (var group in skills)
                group.ResetByRoleLv(data.HGradeInt);
        }

        if (levelChanged || data.HGradeClass != Quality)
        {
            // Without a level of its own the list would put the hero back to the level in its table row.
            Quality = data.HGradeClass;
            InitBaseAttr(data.RoleAttrType is [] ? [data.HGradeInt] : data.RoleAttrType, WAN);
        }

        if (ExclusiveEquip?.Lv != data.heroExclusiveLv)
            ExclusiveEquip?.UpdateLv(data.heroExclusiveLv);

        foreach (var wear in data.equips)
            UpdateEquip(wear);
        InitAttr();
    }

    /// <summary>Opens, fills or empties one equipment slot. The attributes follow at the next data update.</summary>
    public void UpdateEquip(WearInfo wear)
    {
        if (Equipments is null || wear.posInt >= Equipments.SlotCount)
            return;

        if (wear.isOpen)
            Equipments.OpenSort(wear.posInt);
        if (wear.posInt > LastUpdatedSlot)
            return;

        if (wear.item is null)
            Equipments.Replace(wear.posInt, null);
        else if (Equipments.Equips[wear.posInt]?.Matches(wear.item) != true)
            Equipments.Replace(wear.posInt, BaseItem.CreateItemByData(wear.item) as EquipItem);
    }

    private void InitEquipment(RoleBaseData data)
    {
        Equipments = new Equipments(data.equips, this);
        ExclusiveEquip = new ExclusiveEquip(this);
        ExclusiveEquip.UpdateLv(data.heroExclusiveLv);
    }
}
