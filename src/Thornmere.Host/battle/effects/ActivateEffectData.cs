namespace Thornmere.Host.Battle;

/// <summary>The record that travels with a cast, a hit or an effect. Copies share its modifiers and hit list.</summary>
public struct ActivateEffectData
{
    /// <summary>When it was made, in milliseconds since 1970.</summary>
    public long id;

    /// <summary>The caster, attacker or healer.</summary>
    public HeroPlayer? activeTarget;

    /// <summary>The fighter hit; after a fighter turns into another unit, that unit.</summary>
    public HeroPlayer? passiveTarget;

    public int skillGroupId;
    public int skillGroupSubType;
    public SkillInfo? skill;

    /// <summary>The point aimed at.</summary>
    public Vector3 hitPos;

    public SkillEffectConfig? skillEffect;
    public bool miss;
    public bool crit;
    public bool block;
    public DamageType damageType;

    /// <summary>The damage or the healing.</summary>
    public float damage;

    /// <summary>What shields absorbed.</summary>
    public int useShield;

    /// <summary>The battle's count of rolls when the effect was applied.</summary>
    public int randomIndex;

    private Shared? _shared;

    /// <summary>A new record, as opposed to the empty <c>default</c> that only marks an event.</summary>
    public ActivateEffectData(bool isNew) => (id, randomIndex, _shared) = (UtilLua.GetTime(), -1, new Shared());

    /// <summary>By <see cref="HitModifier"/>: [-, amount, bonus per 10000]. An empty record has none.</summary>
    public readonly OrderedDictionary<int, int[]>? modify => _shared is null ? null : _shared.Modifiers ??= [];

    /// <summary>The ids of everybody whom the cast has hit. An empty record has none.</summary>
    public readonly List<long>? hurtTargetIds => _shared is null ? null : _shared.HitIds ??= [];

    internal readonly HeroPlayer Source => activeTarget ?? throw Lacks(nameof(activeTarget));

    internal readonly HeroPlayer Target => passiveTarget ?? throw Lacks(nameof(passiveTarget));

    internal readonly SkillEffectConfig Effect => skillEffect ?? throw Lacks(nameof(skillEffect));

    internal static ActivateEffectData Between(HeroPlayer? source, HeroPlayer? target) =>
        new(true) { activeTarget = source, passiveTarget = target };

    internal static ActivateEffectData Aimed(HeroPlayer source, HeroPlayer target, SkillInfo skill) =>
        Between(source, target) with { skill = skill, hitPos = target.Position };

    /// <summary>A record of the same cast and fighters with nothing else in it, and modifiers of its own.</summary>
    internal readonly ActivateEffectData ForOneEffect() => new()
    {
        id = id,
        activeTarget = activeTarget,
        passiveTarget = passiveTarget,
        skillGroupId = skillGroupId,
        skillGroupSubType = skillGroupSubType,
        skill = skill,
        hitPos = hitPos,
        randomIndex = -1,
        _shared = new Shared(),
    };

    internal readonly (int Added, int Bonus)? ModifierOf(HitModifier kind) =>
        _shared?.Modifiers?.TryGetValue((int)kind, out var entry) == true ? (entry![1], entry[2]) : null;

    /// <summary>Fires one trigger on the source, then its counterpart on the target.</summary>
    internal readonly void TriggerBoth(PassiveTrigType onSource, PassiveTrigType onTarget)
    {
        activeTarget?.ExcutePassiveTrig(onSource, this);
        passiveTarget?.ExcutePassiveTrig(onTarget, this);
    }

    private static InvalidOperationException Lacks(string member) => new($"The record's {member} must be set first.");

    /// <summary>Most records never need either container, so each is made on first use.</summary>
    private sealed class Shared
    {
        public OrderedDictionary<int, int[]>? Modifiers;
        public List<long>? HitIds;
    }
}
