using static Thornmere.Host.Battle.BattleMath;
using static Thornmere.Host.Battle.RoleAttrType;
using static Thornmere.Host.Data.ConstDefine;

namespace Thornmere.Host.Battle;

/// <summary>One fighter, in a battle or on the roster. It draws nothing: an actor shows its events.</summary>
public partial class HeroPlayer : ActorObject, IDisposable
{
    /// <summary>Whom this fighter serves, if it is a pet or a summon.</summary>
    public HeroPlayer? parent;

    public HeroPlayer[] pets = [];

    /// <summary>The row in the hero or monster table; a blank one when neither table has the id.</summary>
    public HeroConfig conf;

    public CampType camp;

    private readonly bool isHero;
    private float frameCount;
    private bool disposeValue;

    /// <param name="ctrl">The headless battle that the fighter is born into, if any.</param>
    protected HeroPlayer(CampType camp, RoleBaseData data, IBattlefield? ctrl = null)
    {
        Ctrl = ctrl;
        this.camp = camp;
        CreateData();

        (var row, isHero) = FindRow(camp, data.heroUnid);
        conf = row ?? new HeroConfig();
        if (row is null)
        {
            Log.Error($"no role config id:{data.heroUnid}");
            return;
        }

        Id = data.heroId;
        Quality = data.HGradeClass;
        if (Type == RoleType.PET)
            return;

        InitBaseAttr(data.RoleAttrType, data.attrRatio);
        InitEquipment(data);
        InitAttr();
        InitSkill();

        percentageHp = data.hpRatio * TEN_THOUSANDTH;
        percentageRage = data.energyRatio * TEN_THOUSANDTH;
        UpdateAttr(CurrentHP, StartHp);
        UpdateAttr(CurrentRage, StartRage);
    }

    public virtual RoleType Type => RoleType.UNKNOWN;

    public long Id { get; }

    /// <summary>The id of the table row.</summary>
    public int Cid => conf.id;

    /// <summary>The faction.</summary>
    public int Camp => conf.camp;

    public int Quality { get; set; }

    /// <summary>The slot, 0 to 4. A summon has its owner's slot plus 5.</summary>
    public int Index { get; set; }

    public bool IsDie { get; internal set; }

    /// <summary>Kills in this battle.</summary>
    public int KillCount { get; internal set; }

    /// <summary>Seconds since the fighter reached its place in this battle.</summary>
    public float TimeCount { get; private set; }

    /// <summary>Lets battle time pass for this fighter.</summary>
    public virtual void Update(float frameTime)
    {
        if (disposeValue)
            return;

        AdvanceTimer(frameTime);
        UpdateEffects(frameTime);
        if (State is not null)
        {
            State.Update(frameTime);
            CountSeconds(frameTime);
        }

        if (isToDest)
            TimeCount += frameTime;
        tween?.Update(frameTime);

        // In a headless battle this holds back the timer's due calls too.
        if (HoldsAny(Hindrances.ToCoolingDown))
            return;

        CoolDown(frameTime);
        CastForcedUltimate();
        if (!isPlay)
            LateUpdate();
    }

    /// <summary>Ends the fighter and its pets for good.</summary>
    public virtual void Dispose()
    {
        if (disposeValue)
            return;

        disposeValue = true;
        GC.SuppressFinalize(this);
        DispatchEvent(EventType.DESTROY);
        InitState();
        foreach (var pet in pets)
            pet.Dispose();

        allStateMap.Clear();
        DropTimer();
        DropSkills();
        (Equipments, ExclusiveEquip, parent, pets) = (null, null, null, []);
    }

    protected virtual void CreateData()
    {
        Awake();
        allStateMap = CreateStateAction().ToDictionary(state => state.Name);
    }

    protected virtual void Awake() { }

    /// <summary>An id in both tables means the hero for an attacker, and the monster for anybody else.</summary>
    private static (HeroConfig? Row, bool IsHero) FindRow(CampType camp, int id)
    {
        var hero = ConfigMap.Instance.heroConfigMap.GetHeroConfig(id);
        var monster = ConfigMap.Instance.monsterConfigMap.GetHeroConfig(id);
        return hero is not null && (camp == CampType.Atk || monster is null) ? (hero, true) : (monster, false);
    }

    private void CountSeconds(float frameTime)
    {
        frameCount += frameTime;
        if (frameCount < 1)
            return;

        frameCount -= 1;
        ExcutePassiveTrig(PassiveTrigType.PeriodTime, default);
        if (Type != RoleType.PET && !HasFallen)
            ChangeAttr(CurrentHP, Boosted(GetAttr(RegenHP), GetAttr(BeHealEnh)));
    }
}
