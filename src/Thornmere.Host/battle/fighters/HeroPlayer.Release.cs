/*
 * Carries a sub-skill from its start to its end in timed steps. SpellSkill either goes straight to
 * PlaySkill or first announces a cut-in, after which the actor calls PlaySkill. That sets
 * skillTimer for Release, which grants rage, delivers the hit and lets ScheduleEnd arrange the
 * end, by skillTimer2 or by an event. Both fields hold timer handles, with 0 for none, and
 * CancelPendingSteps relies on that. StrikeWith skips all these steps.
 */
using static Thornmere.Host.Battle.BattleMath;
using static Thornmere.Host.Battle.RoleAttrType;
using static Thornmere.Host.Data.ConstDefine;

namespace Thornmere.Host.Battle;

public partial class HeroPlayer
{
    /// <summary>How far short of its target a dash ends.</summary>
    private const float DashGap = 2;

    private int skillTimer;
    private int skillTimer2;

    /// <summary>Whether everyone else is being slowed for this fighter's cut-in.</summary>
    public bool UseBigskill { get; private set; }

    /// <summary>Plays a sub-skill up to its release. After a cut-in, it is the actor that calls this.</summary>
    public void PlaySkill(ActivateEffectData data, bool playAnim)
    {
        var skill = data.skill!;
        var windUp = 0f;
        if (data.skillGroupSubType == (int)ActiveSkillKind.Ultimate)
        {
            // After a cut-in the animation time has been spent on screen, so only the lead time
            // delays the release. Without one it is waited out here: an animation of 1.5 s and a
            // lead of 0.4 s release after 1.9 s.
            if (UseBigskill)
                FinishCutIn(skill);
            else
                windUp = skill.cast_animation;
        }

        if (playAnim)
            DispatchEvent(EventType.BATTLE_ATTACK, data);
        skillTimer = Timer.DelayCall(windUp + skill.cast_leadtime, () => Release(data));
    }

    /// <summary>Plays a sub-skill, after its cut-in if it has one and there is a screen to show it on.</summary>
    internal void SpellSkill(in ActivateEffectData data, bool playAnim)
    {
        var showsCutIns = isPlay && (camp != CampType.Def || Rules.DefSkillCast);
        if (!showsCutIns || string.IsNullOrEmpty(data.skill!.SkillConfig.cast_image))
        {
            PlaySkill(data, playAnim);
            return;
        }

        // Must be set before the events go out, since PlaySkill reads it to tell whether a cut-in
        // came first.
        UseBigskill = true;
        EventManager.Notify(EventType.USE_BIGSKILL, Id);
        DispatchEvent(EventType.BATTLE_ATTACK_EFFECT, data);
    }

    /// <summary>Hits at once with a sub-skill, outside any cast.</summary>
    internal void StrikeWith(SkillInfo skill, HeroPlayer target)
    {
        GainRageFor(skill);
        HitTargets(ActivateEffectData.Aimed(this, target, skill));
    }

    private void FinishCutIn(SkillInfo skill)
    {
        // This handle is not kept, so CancelPendingSteps leaves the call to run and the slowing
        // ends even if the cast is cut short.
        Rules.DelayCall(skill.cast_animation, EndCutIn);
        if (skill.cast_leadtime == 0)
            Log.Error("skill.cast_leadtime = 0");
    }

    private void EndCutIn()
    {
        UseBigskill = false;
        EventManager.Notify(EventType.USED_BIGSKILL, Id);
    }

    private void Release(ActivateEffectData cast)
    {
        skillTimer = 0;
        // A caster who fell during the wind-up gains no rage, hits nobody and gets no end
        // scheduled.
        if (HasFallen)
            return;

        GainRageFor(cast.skill!);
        Deliver(ref cast);
        ScheduleEnd(cast);
    }

    private void GainRageFor(SkillInfo skill) =>
        ChangeAttr(CurrentRage, Boosted(skill.SkillConfig.add_power, GetAttr(AtkRetRage)));

    /// <summary>Whatever flies is the actor's to launch; it calls <see cref="HitTargets"/> on arrival.</summary>
    private void Deliver(ref ActivateEffectData cast)
    {
        switch ((Delivery)cast.skill!.skillType)
        {
            case Delivery.Instant:
                HitTargets(cast);
                break;
            case Delivery.Dash:
                isShift = true;
                // Moves the landing point back towards the fighter: from 0 to a target at 10, the
                // dash ends at 8. The record is passed by reference, so ScheduleEnd sees the new
                // point too.
                cast.hitPos += (Position - (lockTarget?.Position ?? cast.hitPos)).Unit() * DashGap;
                DispatchEvent(EventType.BATTLE_SHOOT, cast);
                break;
            case Delivery.Projectile or Delivery.Pet:
                DispatchEvent(EventType.BATTLE_SHOOT, cast);
                break;
        }
    }

    private void ScheduleEnd(in ActivateEffectData cast)
    {
        var row = cast.skill!.SkillConfig;
        switch ((SubSkillEnd)row.end_efforact)
        {
            case SubSkillEnd.AfterDelay or SubSkillEnd.AfterFlight or SubSkillEnd.AfterMove:
                // The delays are milliseconds and are added up: 300 and 200 end the sub-skill
                // after 0.5 s.
                skillTimer2 = Timer.DelayCall(row.delay.Sum() * THOUSANDTH, EndSubSkill);
                break;
            case SubSkillEnd.WithBuff:
                DispatchEvent(EventType.BATTLE_BUFFENDACTION, cast);
                break;
        }
    }

    private void EndSubSkill()
    {
        skillTimer2 = 0;
        isShift = false;
        if (currUseSkill is not null)
            SubSkillOver();
    }

    private void CancelPendingSteps()
    {
        if (skillTimer != 0)
            Timer.Remove(skillTimer);
        if (skillTimer2 != 0)
            Timer.Remove(skillTimer2);
        skillTimer = skillTimer2 = 0;
    }
}
