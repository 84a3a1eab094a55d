using static Thornmere.Host.Battle.BattleMath;
using static Thornmere.Host.Battle.RoleAttrType;
using static Thornmere.Host.Data.ConstDefine;

namespace Thornmere.Host.Battle;

public partial class HeroPlayer
{
    /// <summary>Lands one hit of a sub-skill of this fighter on everybody it reaches.</summary>
    public void HitTargets(ActivateEffectData data)
    {
        DispatchEvent(EventType.BATTLE_SKILL_EFFECT, data);

        using var targets = FighterList.Rent();
        if (!data.skill!.SkillConfig.HitsAimedOnly)
            RangeTargets(data, targets);
        else if (data.passiveTarget is not null)
            targets.Add(data.passiveTarget);

        foreach (var target in targets)
        {
            target.BeingSkilled(data with { passiveTarget = target });
            data.hurtTargetIds?.Add(target.Id);
        }
    }

    /// <summary>Rolls for each effect of the record's sub-skill, and hands out those that come up.</summary>
    public void BeingSkilled(ActivateEffectData data)
    {
        var skill = data.skill!.SkillConfig;
        if (skill.eff_group.Count != skill.odds.Count)
        {
            Log.Error($"eff_group.Length != odds.Length  ->subskill id:{skill.id}");
            return;
        }

        for (var i = 0; i < skill.odds.Count; i++)
        {
            var applies = skill.odds[i] >= WAN || Rules.Random() < skill.odds[i];
            if (applies)
                SkillEffectExtend.Give(skill.eff_group[i], data.ForOneEffect());
        }

        if (skill.ShakesScene)
            Field.ShakeScene();
    }

    /// <summary>Returns a share of a hit to its attacker. It can leave the attacker at 0, but never kills.</summary>
    public void DoThorns(ActivateEffectData data)
    {
        if (GetAttr(Thorns) > 0)
            data.activeTarget?.ChangeAttr(CurrentHP, -Floor(GetAttr(Thorns) * TEN_THOUSANDTH * data.damage));
    }

    /// <summary>Takes a hit whose amount is settled.</summary>
    internal void OnHurt(in ActivateEffectData hit)
    {
        if (IsDie)
            return;

        if (hit.miss)
            hit.TriggerBoth(PassiveTrigType.DoMiss, PassiveTrigType.OnMiss);
        else
        {
            hit.TriggerBoth(PassiveTrigType.DoHurt, PassiveTrigType.OnHurt);
            DispatchEvent(EventType.BATTLE_ONHURT, hit);
            var hp = GetAttr(CurrentHP) - Floor(hit.damage);
            UpdateAttr(CurrentHP, hp > 0 ? hp : TakeLethalHit(hit));
        }

        DispatchEvent(EventType.BATTLE_ONROLEHURT, hit);
    }

    /// <summary>Has a number shown over the fighter that no effect stands behind.</summary>
    internal void ShowNumber(int amount, DamageType type = DamageType.Plain) =>
        DispatchEvent(EventType.BATTLE_ONROLEHURT, new ActivateEffectData(true) { damage = amount, damageType = type });

    /// <summary>Gives the hit points left after the passives have had their chance to save the fighter.</summary>
    private int TakeLethalHit(in ActivateEffectData hit)
    {
        UpdateAttr(CurrentHP, 0);
        hit.TriggerBoth(PassiveTrigType.OnKill, PassiveTrigType.DoKill);
        DispatchEvent(EventType.BATTLE_ONKILL, hit);

        var hp = GetAttr(CurrentHP);
        if (hp > 0)
            return hp;

        IsDie = true;
        hit.Source.KillCount++;
        hit.TriggerBoth(PassiveTrigType.KillTarget, PassiveTrigType.OnDeath);
        hit.Source.DispatchEvent(EventType.BATTLE_ONDEATH, hit);
        SetPlayerState(ActionType.Fail);
        return hp;
    }
}
