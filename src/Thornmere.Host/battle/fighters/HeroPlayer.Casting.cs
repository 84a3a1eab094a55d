using static Thornmere.Host.Battle.RoleAttrType;

namespace Thornmere.Host.Battle;

public partial class HeroPlayer
{
    /// <summary>Orders a cast now, in place of the one that is running.</summary>
    public void UseSkill(SkillGroupInfo group)
    {
        if (Rules.PlayOnly || isShift || HasFallen || HoldsAny(Hindrances.ToOrders))
            return;

        DispatchEvent(EventType.BATTLE_RESETANIM);
        SetPlayerState(ActionType.Atk);
        if (CheckSkill(group, null) is not { } target)
            return;

        group.ResetState();
        currUseSkill = group;
        lockTarget = target;
        CancelPendingSteps();
        Attack();
    }

    /// <summary>Moves the running cast on: starts it, releases its next sub-skill, or ends it.</summary>
    public void Attack()
    {
        if (isShift)
            return;

        if (currUseSkill is not { } group)
            SetPlayerState(ActionType.Idle);
        else if (group.IsComplete)
            Recover(group);
        else if (group.IsFree && (!group.IsFist || TryBegin(group)))
            ReleaseSkill(group.Next());
    }

    /// <summary>Ends the sub-skill that is playing, and the effects that last as long as it does.</summary>
    public void SubSkillOver()
    {
        EndTemporaryEffects();
        currUseSkill?.SubOver();
    }

    /// <summary>Breaks off the running cast, wherever it is.</summary>
    internal void StopAttack()
    {
        SubSkillOver();
        currUseSkill?.Complete();
        currUseSkill = null;
        CancelPendingSteps();
        isShift = false;
        if (UseBigskill)
            EndCutIn();
    }

    internal void ReleaseSkill(SkillInfo? skill)
    {
        if (skill is null || isShift || currUseSkill is not { } group)
            return;

        lockTarget = CheckSkill(group, skill);
        if (NoLockTarget)
        {
            SubSkillOver();
            return;
        }

        LookAtDir(lockTarget.Position - Position);
        var cast = ActivateEffectData.Aimed(this, lockTarget, skill);
        cast.skillGroupId = group.Id;
        cast.skillGroupSubType = group.SubType;
        SpellSkill(cast, playAnim: true);
    }

    /// <summary>Pays for a cast once its target is in reach; until then the fighter walks, waits or gives up.</summary>
    private bool TryBegin(SkillGroupInfo group)
    {
        if (NoLockTarget)
        {
            SetPlayerState(ActionType.Idle);
            return false;
        }

        if (group.HaveSubSkill && !Reaches(lockTarget, group))
        {
            if (MoveSpeed > SlowestWalk)
                SetPlayerState(ActionType.Move);
            return false;
        }

        if (group.IsUltimate)
            ChangeAttr(CurrentRage, -group.RageCost);
        group.ResetCD();
        return true;
    }

    private void Recover(SkillGroupInfo group)
    {
        if (State?.TimeCount > group.MinDuration)
        {
            currUseSkill = null;
            SetPlayerState(ActionType.Idle);
        }
    }
}
