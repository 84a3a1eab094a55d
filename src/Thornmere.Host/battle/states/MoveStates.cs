namespace Thornmere.Host.Battle;

/// <summary>Walking to a target, and attacking once it is in reach.</summary>
public abstract class MoveAction : PlayerAction
{
    public override ActionType Name => ActionType.Move;

    protected override void Announce() => player.OnMove();

    /// <summary>Takes a step; false when there is neither a cast to bring nor an owner to catch up with.</summary>
    protected bool Approach(HeroPlayer target, float frameTime)
    {
        player.Run(frameTime);
        if (player.currUseSkill is not { } group || !target.HasNode)
            return player.parent is { } owner && player.SquaredDistanceTo(owner) > PetFollow.AtHeelSquared;

        if (player.Reaches(target, group))
            player.SetPlayerState(ActionType.Atk);
        return true;
    }
}

/// <summary>The walk of heroes, monsters and summons.</summary>
public sealed class RoleMove : MoveAction
{
    protected override void Act(float frameTime)
    {
        if (player.NoLockTarget || !Approach(player.lockTarget, frameTime))
            player.SetPlayerState(ActionType.Idle);
    }
}

/// <summary>The walk of a pet.</summary>
public sealed class PetMove : MoveAction
{
    protected override void Act(float frameTime)
    {
        if (player.lockTarget is null || !Approach(player.lockTarget, frameTime))
            player.SetPlayerState(ActionType.Follow);
    }
}
