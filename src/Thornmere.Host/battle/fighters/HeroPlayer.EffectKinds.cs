/*
 * Carries out what an effect does to the fighter that holds it, and takes it back when the effect
 * ends. BuffState calls Effective on the effective notice and Undo on the deletion notice, when
 * the effect has already left Buffs and effectMap. Both go by the Kind of the effect's row, so a
 * kind that leaves more than its state code behind needs a case in each. Results travel in
 * effect.Data, which Effective resets before Apply and then hands to Rules.OnBattle.
 */
using static Thornmere.Host.Battle.BattleMath;
using static Thornmere.Host.Battle.RoleAttrType;

namespace Thornmere.Host.Battle;

public partial class HeroPlayer
{
    private const float StaggerDistance = 0.5f;
    private const float StaggerSeconds = 0.1f;

    /// <summary>Applies one of this fighter's effects once, and reports it to the battle.</summary>
    internal void Effective(SkillEffect effect)
    {
        var row = effect.config;
        // A reference, not a copy: the outcome has to land in the effect's own record, which
        // BuffState dispatches afterwards.
        ref var data = ref effect.Data;
        (data.miss, data.crit, data.damageType, data.damage) = (false, false, DamageType.Plain, 0);
        data.randomIndex = Rules.RandomIndex;
        if (CheckImmune(row.Kind))
            return;

        if (row.Staggers)
            BackOff(StaggerDistance, StaggerSeconds);
        Apply(effect);

        // Tested after Apply, because damage was zeroed above. The rage goes to the fighter that
        // was hit, and UpdateAttr keeps it between 0 and MaxRage.
        if (!data.miss && data.damage > 0)
            ChangeAttr(CurrentRage, Boosted(row.add_power, GetAttr(HtiRetRage)));
        Rules.OnBattle(data);
    }

    private void Apply(SkillEffect effect)
    {
        var row = effect.config;
        switch (row.Kind)
        {
            case EffectKind.Damage: DamageChain.Apply(this, effect); break;
            case EffectKind.Heal: Healing.Apply(this, effect); break;
            case EffectKind.Displacement: Displace(effect.Data); break;
            case EffectKind.Dispel: Dispel(row.eff_param); break;
            case EffectKind.Attributes: AttributeChange.Apply(this, effect); break;
            case EffectKind.Summon: Summoning.Apply(this, effect); break;
            case EffectKind.Silence or EffectKind.Stun or EffectKind.Exile: SetPlayerState(ActionType.Idle); break;
            case EffectKind.Taunt: forceTarget = effect.Data.activeTarget; break;
            case EffectKind.Falldown: SetPlayerState(ActionType.Falldown); break;
            case EffectKind.KnockUp: Displacement.KnockUp(this, row.eff_param[0]); break;
            case EffectKind.Immune: ForListedKinds(row, AddImmune); break;
            case EffectKind.Transform: SetPlayerState(ActionType.Transform); break;
            case EffectKind.Shield: Shields.Raise(this, effect); break;
            case EffectKind.SubSkills: StrikeWithEach(row.eff_param); break;
            case EffectKind.BuffAction: ActOut(effect); break;
        }

        // Relies on the numeric order of EffectKind: moving a member into or out of this range
        // changes whether its state is added.
        if (row.Kind is >= EffectKind.Silence and <= EffectKind.Transform)
            AddState(row.StateCode);
        // Needs forceTarget set first: once the running cast is gone, CheckSkill aims the next one
        // at the taunter while the taunt holds.
        if (row.Kind == EffectKind.Taunt)
            StopAttack();
    }

    private void Undo(SkillEffect effect)
    {
        var row = effect.config;
        switch (row.Kind)
        {
            case EffectKind.Attributes: RemoveBuffAttr(row.id); break;
            case EffectKind.Taunt: forceTarget = null; break;
            case EffectKind.Immune: ForListedKinds(row, RemoveImmune); break;
            case EffectKind.Transform: SetPlayerState(ActionType.Idle); break;
            case EffectKind.Shield: Shields.Drop(this, effect); break;
        }

        RemoveState(row.StateCode);
    }

    private static void ForListedKinds(SkillEffectConfig row, Action<EffectKind> act)
    {
        foreach (var kind in row.eff_param.SelectMany(kinds => kinds))
            act((EffectKind)kind);
    }

    private void Displace(in ActivateEffectData data)
    {
        // Holds back UseSkill, Attack and ReleaseSkill until the slide or blink from OnRun ends,
        // or StopAttack clears it.
        isShift = true;
        OnRun(data);
        DispatchEvent(EventType.BATTLE_ONSHIFT, data);
    }

    /// <summary>The effects stop counting as held at once, and end at their next update.</summary>
    private void Dispel(List<List<int>> rows)
    {
        foreach (var row in rows)
        {
            // The first number of a row picks the key and the second the value to look up under
            // it.
            foreach (var id in Buffs.Take((BuffKey)row[0], row[1]) ?? [])
            {
                if (effectMap.TryGetValue(id, out var effect))
                    effect.DelayDestroy = true;
            }
        }
    }

    private void StrikeWithEach(List<List<int>> rows)
    {
        foreach (var row in rows)
        {
            if (SkillTables.SubSkill(row[0]) is { } skill && FirstTargetOf(skill.SkillConfig) is { } target)
                StrikeWith(skill, target);
        }
    }

    private void ActOut(SkillEffect effect)
    {
        // The state is entered first, so that SetEffect reaches the new state and not the one
        // being left.
        SetPlayerState(ActionType.Buff);
        State?.SetEffect(effect);
    }
}
