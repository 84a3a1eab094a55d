/*
 * Holds two states of a pet: PetFollow keeps it near its owner, handing over to the Move state to
 * close a gap, and PetAtk only announces movement.
 */
namespace Thornmere.Host.Battle;

/// <summary>A pet staying with its owner.</summary>
public sealed class PetFollow : PlayerAction
{
    internal const float AtHeelSquared = 1;
    private const float LostSquared = 25;

    public override ActionType Name => ActionType.Follow;

    protected override void Announce() => player.OnIdle();

    protected override void Act(float frameTime)
    {
        if (player.parent is not { HasNode: true } owner)
            return;

        // Distances are squared: beyond 5 units the pet jumps to its owner, beyond 1 it walks, and
        // otherwise it stays.
        var gap = player.SquaredDistanceTo(owner);
        if (gap > LostSquared)
            player.Position = owner.Position;
        else if (gap > AtHeelSquared)
            player.SetPlayerState(ActionType.Move);
    }
}

/// <summary>A pet flying as its owner's projectile; its actor moves it.</summary>
public sealed class PetAtk : PlayerAction
{
    public override ActionType Name => ActionType.Atk;

    protected override void Announce() => player.OnMove();
}
