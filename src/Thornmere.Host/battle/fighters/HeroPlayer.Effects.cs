namespace Thornmere.Host.Battle;

public partial class HeroPlayer
{
    /// <summary>The live effects by their number, oldest first.</summary>
    public OrderedDictionary<int, SkillEffect> effectMap = [];

    /// <summary>The shields that still take hits, oldest first.</summary>
    internal readonly List<SkillEffect> shieldEffectList = [];

    private readonly List<SkillEffect> skillEffects = [];
    private readonly List<SkillEffect> tempSkillEffects = [];
    private int effectCount;

    internal BuffIndex Buffs { get; } = new();

    /// <summary>Starts the record's effect on this fighter, or refreshes it when it is already held.</summary>
    public SkillEffect? AddSkillEffect(ActivateEffectData data)
    {
        var row = data.Effect;
        using var link = EffectChain.Extend(row);
        if (link.IsCut)
            return null;

        var effect = Buffs.Find(BuffKey.Id, row.id) is { } held ? RefreshEffects(held) : StartEffect(data);
        if (!string.IsNullOrEmpty(row.eff_one_off))
            DispatchEvent(EventType.BATTLE_EFFECT_ADD, data);
        return effect;
    }

    /// <summary>Acts on a notice from one of the fighter's effects.</summary>
    public void BuffState(SkillEffect.State state, SkillEffect effect)
    {
        switch (state)
        {
            case SkillEffect.State.SKILL_EVENT_EFFECT_NEW:
                Register(effect);
                DispatchEvent(EventType.BATTLE_EFFECT_NEW, effect.Data);
                ExcutePassiveTrig(PassiveTrigType.BuffChanged, effect.Data);
                break;
            case SkillEffect.State.SKILL_EVENT_EFFECT_EFFECTIVE:
                Effective(effect);
                DispatchEvent(EventType.BATTLE_EFFECT_EFFECTIVE, effect.Data);
                break;
            case SkillEffect.State.SKILL_EVENT_EFFECT_DEL:
                ExcutePassiveTrig(PassiveTrigType.BuffRemove, effect.Data);
                Buffs.Remove(effect);
                effectMap.Remove(effect.Id);
                Undo(effect);
                DispatchEvent(EventType.BATTLE_EFFECT_DEL, effect.Data);
                break;
        }
    }

    private SkillEffect StartEffect(in ActivateEffectData data)
    {
        var effect = this.NewSkillEffect(++effectCount, data);
        if (data.Effect.IsEndless)
            tempSkillEffects.Add(effect);
        return effect;
    }

    private SkillEffect? RefreshEffects(List<int> ids)
    {
        SkillEffect? last = null;
        for (var i = 0; i < ids.Count; i++)
        {
            if (effectMap.TryGetValue(ids[i], out last))
                last.Refresh();
        }

        return last;
    }

    private void Register(SkillEffect effect)
    {
        skillEffects.Add(effect);
        Buffs.Add(effect);
        if (!effectMap.TryAdd(effect.Id, effect))
            Log.Error($"WTF...effectMap.ContainsKey:{effect.Id}");
        if (effect.config.Kind == EffectKind.Shield)
            shieldEffectList.Add(effect);
    }

    /// <summary>Effects that start during the pass wait for the next one; a reset during it ends it.</summary>
    private void UpdateEffects(float frameTime)
    {
        var count = skillEffects.Count;
        for (var i = 0; i < count && i < skillEffects.Count; i++)
            skillEffects[i].Update(frameTime);
    }

    /// <summary>Each leaves the list first, because its end can break off the cast and so come back here.</summary>
    private void EndTemporaryEffects()
    {
        for (var i = tempSkillEffects.Count - 1; i >= 0; i = Math.Min(i, tempSkillEffects.Count) - 1)
        {
            var effect = tempSkillEffects[i];
            tempSkillEffects.RemoveAt(i);
            effect.Destroy();
        }

        tempSkillEffects.Clear();
    }

    private void DropEffects()
    {
        skillEffects.Clear();
        shieldEffectList.Clear();
        effectMap.Clear();
        Buffs.Clear();
        effectCount = 0;
    }
}
