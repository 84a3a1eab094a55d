using static Thornmere.Host.Battle.BattleMath;
using static Thornmere.Host.Battle.RoleAttrType;
using static Thornmere.Host.Data.ConstDefine;

namespace Thornmere.Host.Battle;

public partial class HeroPlayer
{
    private const int GuildBossBuffId = 101;

    private static readonly RoleAttrType[] Gauges = [CurrentHP, CurrentRage, CurrentShield];

    /// <summary>The current values, indexed by <see cref="RoleAttrType"/>.</summary>
    public int[] attributes = new int[AttrCount];

    private readonly int[] fixedAttr = new int[AttrCount];
    private readonly int[] passiveAttr = new int[AttrCount];
    private readonly int[] addAttrs = new int[AttrCount];
    private readonly Dictionary<int, int[]> buffAttrs = [];
    private int[] baseAttr = new int[AttrCount];
    private Action<RoleAttrType, int>? attrChangedFunc;

    /// <summary>The combat power.</summary>
    public int Combat { get; private set; }

    /// <summary>World units a second.</summary>
    public virtual float MoveSpeed { get; private set; }

    /// <summary>How fast time passes for the fighter, from its quickness.</summary>
    public float Quicken { get; private set; } = 1;

    /// <summary>The current value of an attribute.</summary>
    public virtual int GetAttr(RoleAttrType type) => attributes[(int)type];

    /// <inheritdoc cref="GetAttr(RoleAttrType)"/>
    public int GetAttr(int type) => GetAttr((RoleAttrType)type);

    /// <summary>The value from level, quality and table row alone.</summary>
    public int GetBaseAttr(RoleAttrType type) => baseAttr[(int)type];

    /// <summary>The value with equipment, passives and the battle's bonuses, but without buffs.</summary>
    public int GetFixedAttr(RoleAttrType type) => fixedAttr[(int)type];

    /// <summary>Sets a current value, within its bounds, and tells whoever listens.</summary>
    public void UpdateAttr(RoleAttrType type, int value)
    {
        value = Bounded(type, value);
        if (type == Quickness)
        {
            Quicken = QuickenFor(value);
            DispatchEvent(EventType.BATTLE_ONQUICKNESSCHANGED);
        }

        if (type == RoleAttrType.MoveSpeed)
            MoveSpeed = value * TEN_THOUSANDTH;

        attributes[(int)type] = value;
        if (type is MaxHP or MaxRage)
            BoundGauges();

        attrChangedFunc?.Invoke(type, value);
        if (ChangeEventOf(type) is { } changed)
            DispatchEvent(changed);
    }

    /// <summary>Has a function called with attribute and value at every update, until the next battle.</summary>
    public void RegistAttrChanged(Action<RoleAttrType, int>? func) => attrChangedFunc = func;

    /// <summary>Forgets that function.</summary>
    public void UnRegistAttrChanged() => attrChangedFunc = null;

    /// <summary>Raises health, attack and defence by a tenth of their base for each count.</summary>
    public void SetGuildBossAddBuff(int count)
    {
        var bonus = new int[AttrCount];
        foreach (var type in new[] { MaxHP, PAtk, MAtk, PDef, MDef })
            bonus[(int)type] = Portion(GetBaseAttr(type), count * QIAN);
        AddBuffAttr(GuildBossBuffId, bonus, once: false);
    }

    internal void ChangeAttr(RoleAttrType type, int amount) =>
        UpdateAttr(type, int.CreateSaturating((long)GetAttr(type) + amount));

    internal void InitBaseAttr(List<int> given, int ratio) =>
        baseAttr = BaseAttributes.Of(conf, isHero, Quality, given, ratio);

    internal void InitAttr()
    {
        Array.Clear(fixedAttr);
        int[]?[] sources = [baseAttr, passiveAttr, addAttrs, Equipments?.Attrs(), ExclusiveEquip?.Attrs()];
        foreach (var source in sources.OfType<int[]>())
            AttrUtil.AddTo(fixedAttr, source);

        fixedAttr.CopyTo(attributes, 0);
        Combat = AttrUtil.FormatAttrCombat(attributes) + AttrUtil.FormatSkillCombat(this, skills);
        RefreshAttr();
    }

    internal void RefreshAttr()
    {
        for (var i = 0; i < attributes.Length; i++)
        {
            if ((RoleAttrType)i is not (CurrentHP or CurrentRage or CurrentShield or MaxShield))
                attributes[i] = fixedAttr[i];
        }

        // The gauges were not reset, so a lasting buff on one of them is added again at every refresh.
        foreach (var buff in buffAttrs.Values)
            AttrUtil.AddTo(attributes, buff);

        BoundGauges();
        MoveSpeed = attributes[(int)RoleAttrType.MoveSpeed] * TEN_THOUSANDTH;
        Quicken = QuickenFor(attributes[(int)Quickness]);
    }

    /// <param name="once">The buff stays in the gauges, and in the other attributes until the next refresh.</param>
    internal void AddBuffAttr(int id, int[] attrs, bool once)
    {
        buffAttrs[id] = attrs;
        RefreshAttr();
        if (once)
            buffAttrs.Remove(id);
    }

    internal void RemoveBuffAttr(int id)
    {
        if (buffAttrs.Remove(id))
            RefreshAttr();
    }

    internal void AddPassiveAttr(RoleAttrType type, int value) => passiveAttr[(int)type] += value;

    internal void RemovePassiveAttr() => Array.Clear(passiveAttr);

    private static float QuickenFor(int quickness) => Math.Min(MaxQuickness, quickness) / 100f + 1;

    private static EventType? ChangeEventOf(RoleAttrType type) => type switch
    {
        CurrentHP => EventType.BATTLE_ONHPCHANGED,
        CurrentRage => EventType.BATTLE_ONRAGECHANGED,
        CurrentShield => EventType.BATTLE_ONSHIELDCHANGED,
        _ => null,
    };

    private int Bounded(RoleAttrType type, int value) => type switch
    {
        CurrentHP => Math.Max(0, Math.Min(value, GetAttr(MaxHP))),
        CurrentRage => Math.Max(0, Math.Min(value, GetAttr(MaxRage))),
        CurrentShield => Math.Max(0, value),
        _ => value,
    };

    private void BoundGauges()
    {
        foreach (var gauge in Gauges)
            attributes[(int)gauge] = Bounded(gauge, attributes[(int)gauge]);
    }
}
