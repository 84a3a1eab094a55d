using static Thornmere.Host.Data.ConstDefine;

namespace Thornmere.Host.Battle;

/// <summary>One of a fighter's skills: sub-skills played in turn, or the actions that a trigger runs.</summary>
public sealed partial class SkillGroupInfo(SkillGroupConfig config)
{
    private const int ActiveType = 1;

    private static readonly List<int> NoValues = [];

    private SkillInfo[] skills = [];
    private int skillCount;
    private int builtTier = -1;

    public int Id => config.id;

    /// <summary>1 for an active group; anything else is passive.</summary>
    public int SkillType => config.type;

    /// <summary>An <see cref="ActiveSkillKind"/>, or a passive group's <see cref="PassiveTrigType"/>.</summary>
    public int SubType => config.sub_type;

    /// <summary>The <see cref="SkillCondition"/>s that must all hold.</summary>
    public List<int> TypeCon => config.type_con;

    /// <summary>The values of each condition.</summary>
    public List<List<int>> TypeValue => config.value;

    /// <summary>The reach, squared.</summary>
    public float Distance { get; } = config.distance * TEN_THOUSANDTH * config.distance * TEN_THOUSANDTH;

    /// <summary>The least seconds that the caster spends attacking.</summary>
    public float MinDuration { get; } = config.time_act * THOUSANDTH;

    /// <summary>On a fighter's first group: the ultimate breaks into any other cast once rage is full.</summary>
    public bool Force => config.force == 1;

    /// <summary>Further groups that come with this one.</summary>
    public List<int> Runes => config.trigger_skill;

    /// <summary>Whether the fighter's level has unlocked it.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The level that unlocked the tier in use.</summary>
    public int Lv { get; private set; }

    public int CombatScale { get; private set; }

    public PassiveActionConfig[] PassiveActions { get; private set; } = [];

    internal bool IsPassive => SkillType != ActiveType;

    internal bool IsNormalAttack => SubType == (int)ActiveSkillKind.NormalAttack;

    internal bool IsUltimate => SubType == (int)ActiveSkillKind.Ultimate;

    internal int RageCost => TypeValue is [[_, var cost, ..], ..] ? cost : 0;

    /// <summary>Takes the highest tier that a level unlocks.</summary>
    public void ResetByRoleLv(int lv)
    {
        var tier = config.unlock.FindLastIndex(needed => needed <= lv);
        IsActive = tier >= 0;
        if (!IsActive)
            return;

        if (config.unlock.Count != config.fight.Count)
        {
            Log.Error($"config.unlock.Length!= config.fight.Length->{Id}");
            return;
        }

        // The tier is remembered by its place: a level alone would take a tier unlocked from level 0 as built.
        CombatScale = config.fight[tier];
        if (tier == builtTier)
            return;

        (builtTier, Lv) = (tier, config.unlock[tier]);
        if (IsPassive)
            BuildActions(tier);
        else
            BuildSubSkills(tier);
    }

    /// <summary>The values of one condition; a row may leave out those of conditions that take none.</summary>
    internal List<int> ValuesOf(int condition) => condition < TypeValue.Count ? TypeValue[condition] : NoValues;

    private void BuildSubSkills(int tier)
    {
        if (tier >= config.subskill.Count)
        {
            Log.Error($"skill {{{Id}}} no subskill !");
            return;
        }

        skills = [.. config.subskill[tier].Select(SkillTables.SubSkill).OfType<SkillInfo>()];
        skillCount = skills.Length;
    }

    private void BuildActions(int tier)
    {
        if (tier >= config.passive_action.Count)
        {
            Log.Error($"skill {{{Id}}} no passive action !");
            return;
        }

        PassiveActions = [.. config.passive_action[tier].Select(SkillTables.Action).OfType<PassiveActionConfig>()];
        skillCount = PassiveActions.Length;
        foreach (var action in PassiveActions)
            action.skillGroupId = Id;
    }
}
