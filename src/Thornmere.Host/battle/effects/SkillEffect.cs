namespace Thornmere.Host.Battle;

/// <summary>One effect on one fighter: it keeps the time, and tells its holder when to apply it.</summary>
public sealed class SkillEffect
{
    /// <summary>The record that started the effect, with what its last application wrote into it.</summary>
    public ActivateEffectData Data;

    internal readonly SkillEffectConfig config;

    private const float NegligibleSeconds = 0.0001f;

    private readonly HeroPlayer heroPlayer;
    private List<SkillEffect>? subEffects;
    private float timeCount;
    private float duration;
    private float interval;
    private float updateTime;
    private bool _hasEnded;

    /// <summary>Starts the effect. On a fighter that is immune to it, it stays inert.</summary>
    public SkillEffect(HeroPlayer holder, int id, ActivateEffectData data)
    {
        (heroPlayer, Id, Data, config) = (holder, id, data, data.Effect);
        (BuffId, BuffType, BuffSubType) = (config.id, config.buff_type, config.buff_type1);
        if (holder.CheckImmune(config.Kind))
            return;

        if (config.IsInstant)
        {
            CallEvent(State.SKILL_EVENT_EFFECT_EFFECTIVE);
            if (config.sub_effect.Count > 0)
                Log.Error($"{config.id}->duration == 0 | sub_effect.Length > 0");
            return;
        }

        CallEvent(State.SKILL_EVENT_EFFECT_NEW);
        interval = Math.Max(0, config.interval) / 1000f;
        Start(isStart: true);

        // The record as the first application left it, so the sub-effects of a turning reach the new unit.
        AddSubEffect(Data);
        IsActive = true;
    }

    /// <summary>An effect's notices to its holder.</summary>
    public enum State
    {
        SKILL_EVENT_EFFECT_NEW = 0,
        SKILL_EVENT_EFFECT_EFFECTIVE = 1,
        SKILL_EVENT_EFFECT_UPDATE = 2,
        SKILL_EVENT_EFFECT_DEL = 3,
    }

    /// <summary>The effect's number among its holder's.</summary>
    public int Id { get; set; }

    /// <summary>The id of its row.</summary>
    public int BuffId { get; set; }

    public int BuffType { get; set; }

    public int BuffSubType { get; set; }

    /// <summary>The points left in a shield.</summary>
    public int Value { get; set; }

    public int CurrStack { get; set; } = 1;

    /// <summary>It has started and not ended.</summary>
    public bool IsActive { get; set; }

    /// <summary>It ends at its next update.</summary>
    public bool DelayDestroy { get; set; }

    /// <summary>Adds a stack, if there is room for one, and starts the time again.</summary>
    public void Refresh()
    {
        if (CurrStack < config.superposition)
            CurrStack++;
        Start(isStart: false);
    }

    /// <summary>Starts the time. A restart does not apply a condition that the holder is already in.</summary>
    public void Start(bool isStart)
    {
        if (heroPlayer.CheckImmune(config.Kind))
            return;

        timeCount = 0;
        duration = config.IsEndless ? float.MaxValue : config.duration / 1000f;
        Value = 0;
        if (config.AppliesAtOnce && (isStart || !heroPlayer.CheckState(config.StateCode)))
            CallEvent(State.SKILL_EVENT_EFFECT_EFFECTIVE);
    }

    /// <summary>Starts the effects that come and go with this one.</summary>
    public void AddSubEffect(ActivateEffectData data)
    {
        foreach (var id in config.sub_effect)
        {
            var record = ActivateEffectData.Between(data.activeTarget, data.passiveTarget);
            if (SkillEffectExtend.Give(id, record) is { } sub)
                (subEffects ??= []).Add(sub);
        }
    }

    /// <summary>Lets time pass: applies the effect at each interval, and ends it when its time is up.</summary>
    public void Update(float frameTime)
    {
        if (DelayDestroy)
        {
            Destroy();
            return;
        }

        if (!IsActive)
            return;

        timeCount += frameTime;
        if (interval > 0 && timeCount >= interval)
            Tick();
        else if (timeCount >= duration)
            Destroy();

        if (timeCount >= 1)
            CountSeconds(frameTime);
    }

    /// <summary>Ends the effect and its sub-effects.</summary>
    public void Destroy()
    {
        // Its time, its parent and its sub-skill can each end it, and rows may name each other as sub-effects; a
        // second ending would take away a condition or a buff that a newer effect gave.
        DelayDestroy = false;
        if (_hasEnded)
            return;

        (_hasEnded, IsActive) = (true, false);
        CallEvent(State.SKILL_EVENT_EFFECT_DEL);
        for (var i = 0; i < subEffects?.Count; i++)
            subEffects[i].Destroy();
    }

    /// <summary>Takes up to an amount out of a shield, and gives what it took. An emptied shield ends.</summary>
    public int GetValue(int amount)
    {
        var taken = Math.Min(amount, Value);
        Value -= taken;
        if (Value == 0)
            DelayDestroy = true;
        return taken;
    }

    /// <summary>Sends a notice to the holder.</summary>
    public void CallEvent(State state) => heroPlayer.BuffState(state, this);

    private void Tick()
    {
        duration -= interval;
        if (duration <= NegligibleSeconds)
            duration = 0;
        else if (interval > duration)
            interval = duration;

        CallEvent(State.SKILL_EVENT_EFFECT_UPDATE);
        CallEvent(State.SKILL_EVENT_EFFECT_EFFECTIVE);
        if (duration == 0)
            Destroy();

        // It is the shortened interval that comes off, so a short last period is over early.
        updateTime = -1;
        timeCount -= interval;
    }

    private void CountSeconds(float frameTime)
    {
        updateTime = updateTime < 0 ? timeCount : updateTime + frameTime;
        if (updateTime < 1)
            return;

        CallEvent(State.SKILL_EVENT_EFFECT_UPDATE);
        updateTime -= 1;
    }
}
