/*
 * Stands in for the battle around the fighters: it answers their questions about rules and field,
 * deals the dice and gathers reports. Making an arena installs it in ShownBattle, so it has to
 * exist before its fighters do. Fighter builds and enlists a unit, and Run moves the battle's
 * clock and every enlisted unit on in fixed steps. Load, Reports and RandomIndex let a test set
 * the rolls and see what came of them.
 */
using static Thornmere.Host.Battle.RoleAttrType;

namespace Thornmere.Host.Tests;

/// <summary>The least battle to fight in: loaded dice, two sides, and tables written row by row.</summary>
public sealed partial class Arena : TestWorld, IBattleRules, IBattlefield
{
    /// <summary>Exact in binary, so that times add up without rounding.</summary>
    public const float StepLength = 0.125f;

    private readonly Queue<int> _rolls = [];
    /// <summary>
    /// Only Run moves this clock, so calls delayed on it wait while no steps are run.
    /// </summary>
    private readonly XTimer _clock = new();
    /// <summary>
    /// Enlisted fighters in the order of making. The dead stay in it, so they are still stepped and
    /// the numbers given as ids do not repeat.
    /// </summary>
    private readonly List<HeroPlayer> _stepped = [];

    public Arena() => (ShownBattle.Rules, ShownBattle.Field) = (this, this);

    public bool InDungeon { get; set; } = true;
    public BattleType Type { get; set; } = BattleType.NormalArena;
    public int ChapterId => 1;
    public bool AutoFight { get; set; }
    public bool AutoSkill { get; set; }
    public bool PlayOnly { get; set; }
    public bool DefSkillCast { get; set; }
    public float ChapterStay { get; set; }
    /// <summary>
    /// A lead of 5 levels gives 1 + 0.01 x 25 = 1.25, and the factor stops at 2.
    /// </summary>
    public float[] LvRatio => [0.01f, 2];
    /// <summary>
    /// A stay of 5 gives 1 + 5 / 10 = 1.5.
    /// </summary>
    public int[] StayRatio => [10, 1];
    /// <summary>
    /// Counts every roll asked for, also those beyond the loaded ones, so a test can tell when too
    /// many are drawn.
    /// </summary>
    public int RandomIndex { get; private set; }
    public OrderedDictionary<long, HeroPlayer> CurrTeamIndex { get; } = [];
    public OrderedDictionary<long, HeroPlayer> CurrHostileTeamIndex { get; } = [];
    public List<ActivateEffectData> Reports { get; } = [];

    /// <summary>The Id of the next fighter, in place of its number in the order of making.</summary>
    public long? NextId { get; set; }

    /// <summary>The next rolls. After them every roll is 5000, which leaves damage unspread.</summary>
    public void Load(params int[] rolls) => Array.ForEach(rolls, _rolls.Enqueue);

    public int Random()
    {
        RandomIndex++;
        return _rolls.TryDequeue(out var roll) ? roll : 5000;
    }

    public void OnBattle(ActivateEffectData data) => Reports.Add(data);

    public int DelayCall(float seconds, CallBack? handler) => _clock.DelayCall(seconds, handler);

    /// <summary>
    /// The field ends at 20 on either side along x. Height and depth pass through unchanged.
    /// </summary>
    public Vector3 CheckRolePoint(Vector3 point) => point with { X = Math.Clamp(point.X, -20, 20) };

    public void Embody(HeroPlayer unit) => unit.GO = new SceneObject();

    public void Enlist(HeroPlayer unit, int? slot)
    {
        var side = unit.camp == CampType.Atk ? CurrTeamIndex : CurrHostileTeamIndex;
        side[unit.Id] = unit;
        _stepped.Add(unit);
        // The side lists hold only the living, while _stepped keeps the unit.
        unit.AddEventListener(EventType.BATTLE_ONDIED, (ActivateEffectData _) => side.Remove(unit.Id));
        unit.AddEventListener(EventType.BATTLE_ONDEATH, hit => this.TriggerAll(PassiveTrigType.OneDeath, hit));
    }

    /// <summary>A fighter standing ready: level 1, 10000 hit points, 1000 of each attack, no rage of 1000.</summary>
    public HeroPlayer Fighter(
        CampType camp, float x, float z = 0, HeroConfig? row = null, params (RoleAttrType Type, int Value)[] attrs)
    {
        var values = new int[ConstDefine.AttrCount];
        (RoleAttrType, int)[] usual = [(Lv, 1), (MaxHP, 10000), (PAtk, 1000), (MAtk, 1000), (MaxRage, 1000)];
        // The caller's values come after the usual ones and so win: (MaxHP, 10) replaces the
        // 10000.
        foreach (var (type, value) in usual.Concat(attrs))
            values[(int)type] = value;

        var id = NextId ?? _stepped.Count + 1;
        // An id asked for serves one fighter only. The next one is numbered by its place again.
        NextId = null;
        var data = new RoleBaseData { heroId = id, heroUnid = Hero(row ?? new()), energyRatio = 0 };
        data.RoleAttrType.AddRange(values);
        var fighter = new HeroRole(camp, data) { isToDest = true };
        Embody(fighter);
        fighter.Position = new Vector3(x, 0, z);
        fighter.LookAtDir(camp == CampType.Atk ? Vector3.UnitX : -Vector3.UnitX);
        Enlist(fighter, null);
        fighter.SetPlayerState(ActionType.Idle, isInit: true);
        return fighter;
    }

    /// <summary>
    /// Attacker and Defender stand 2 apart and face each other, within the reach of 3 that Active
    /// gives.
    /// </summary>
    public HeroPlayer Attacker(params (RoleAttrType, int)[] attrs) => Fighter(CampType.Atk, -1, attrs: attrs);

    public HeroPlayer Defender(params (RoleAttrType, int)[] attrs) => Fighter(CampType.Def, 1, attrs: attrs);

    /// <summary>Steps the fighters as their actors would.</summary>
    public void Run(float seconds)
    {
        // Takes whole steps and rounds up: 0.3 s makes three steps, 0.375 s.
        for (var passed = 0f; passed < seconds; passed += StepLength)
        {
            _clock.Advance(StepLength);
            // Counting by index allows a fighter to be enlisted during the loop, where foreach
            // would throw. All are updated before the first late update, and delayed calls fire
            // after both.
            for (var i = 0; i < _stepped.Count; i++)
                _stepped[i].Update(StepLength);
            for (var i = 0; i < _stepped.Count; i++)
                _stepped[i].LateUpdate();
            _clock.Fire();
        }
    }

    /// <summary>
    /// Applies the effect directly, without a skill, a cast or its odds.
    /// </summary>
    public static SkillEffect? Give(HeroPlayer source, HeroPlayer target, int effect) =>
        SkillEffectExtend.Give(effect, ActivateEffectData.Between(source, target));

    /// <summary>The events of these types that a fighter raises from now on.</summary>
    public static List<EventType> Watch(HeroPlayer fighter, params EventType[] types)
    {
        List<EventType> raised = [];
        foreach (var type in types)
        {
            // An event may be raised bare or with the data of a hit, so both kinds of listener are
            // needed.
            fighter.AddEventListener(type, () => raised.Add(type));
            fighter.AddEventListener(type, (ActivateEffectData _) => raised.Add(type));
        }

        return raised;
    }
}
