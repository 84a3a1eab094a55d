namespace Thornmere.Host.Battle;

/// <summary>Runs the battle that is on screen: its start, its clocks, its dice, its rounds and its end.</summary>
public sealed partial class BattleManager : Singleton<BattleManager>, IBattleRules
{
    private StoryLevelBattle? battle;
    private MapModelConfig? mapModelConfig;
    private MyRandom? random;

    static BattleManager() => ProcessState.OnReset(() => (AutoFight, AutoSkill) = (false, true));

    /// <summary>Fighters on screen attack only while this is set.</summary>
    public static bool AutoFight { get; set; }

    /// <summary>Auto play: the attackers' ultimates need no tap.</summary>
    public static bool AutoSkill { get; set; } = true;

    /// <summary>Whether a shown battle is in progress.</summary>
    public bool InDungeon { get; private set; }

    /// <summary>Whether the player may only watch, and not order ultimates.</summary>
    public bool PlayOnly { get; private set; }

    /// <summary>Whether the defenders' ultimates have cut-ins too.</summary>
    public bool DefSkillCast { get; internal set; }

    /// <summary>The type of the current battle.</summary>
    public BattleType type { get; set; }

    /// <summary>The chapter level that the player has reached.</summary>
    public int chapterId { get; set; } = 30000001;

    /// <summary>The <see cref="BattleDataInfo.chapterStay"/> of the last chapter battle.</summary>
    public float ChapterStay { get; private set; }

    /// <summary>Whether bars are shown over the fighters.</summary>
    public bool ShowHp { get; set; } = true;

    /// <summary>Whether floating numbers and state glyphs are shown.</summary>
    public bool ShowBattleTips { get; set; } = true;

    /// <summary>How many draws the battle has taken from its generator.</summary>
    public int RandomIndex { get; private set; }

    /// <summary>Who is on the field that the screen shows.</summary>
    internal BattleSides Sides { get; } = new();

    internal BattleState? battleState => battle?.State;

    BattleType IBattleRules.Type => type;

    int IBattleRules.ChapterId => chapterId;

    bool IBattleRules.AutoFight => AutoFight;

    bool IBattleRules.AutoSkill => AutoSkill;

    public override void Initialise()
    {
        base.Initialise();
        ShownBattle.Rules = this;
        ShowBattleTips = LocalSave.IsSwitchedOn("ShowBattleTips");
        ShowHp = LocalSave.IsSwitchedOn("ShowHp");
        EventManager.Regist(EventType.USE_BIGSKILL, OnCutInBegan);
        EventManager.Regist(EventType.USED_BIGSKILL, OnCutInEnded);
    }

    /// <summary>A roll from 0 to 9999: seeded and counted during a battle, unseeded outside one.</summary>
    public int Random()
    {
        if (!InDungeon || random is null)
            return Chance.Below(0, ConstDefine.WAN);

        RandomIndex++;
        return random.NextInt();
    }

    /// <summary>A fighter's place among all ten: 0 to 4 for the attackers, 5 to 9 for the others.</summary>
    public int HeroIndex(HeroPlayer hero) => hero.Index + (hero.camp == CampType.Atk ? 0 : ConstDefine.MaxTeamRoleNum);

    /// <summary>Leaves the battle's current state and enters the named one.</summary>
    public void SetBattleState(string name) => battle?.SetBattleState(name);

    /// <summary>The battle's state of that name.</summary>
    public BattleState? CreateState(string name) => battle?.mapList.GetValueOrDefault(name);

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        DisposeTrialMonsters();
        TimerManager.Existing?.RemoveAll();
        Clear();
        ForgetTuning();
        formations.Clear();
        defFormations.Clear();
    }
}
