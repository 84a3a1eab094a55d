namespace Thornmere.Host.BattleView;

/// <summary>One slot of a team: empty, waiting for its hero's actor, or filled.</summary>
public sealed class ArrayCampSolt(int index)
{
    /// <summary>The slot's place in its team.</summary>
    public int index { get; } = index;

    /// <summary>The hero; set before its actor arrives.</summary>
    public HeroPlayer? player { get; private set; }

    /// <summary>The hero's actor, once it has arrived.</summary>
    public RoleControl? playerCtrl { get => field.IfAlive(); internal set; }

    /// <summary>Whether the slot has no actor.</summary>
    public bool IsNull => playerCtrl is null;

    /// <summary>Stands for the actor that is on its way, and moves with the hero from slot to slot.</summary>
    internal object? Ticket { get; private set; }

    internal object Reserve(HeroPlayer hero)
    {
        Empty();
        player = hero;
        return Ticket = new object();
    }

    internal void Empty()
    {
        playerCtrl?.Destroy();
        (player, playerCtrl, Ticket) = (null, null, null);
    }

    internal void SwapWith(ArrayCampSolt other)
    {
        (player, other.player) = (other.player, player);
        (playerCtrl, other.playerCtrl) = (other.playerCtrl, playerCtrl);
        (Ticket, other.Ticket) = (other.Ticket, Ticket);
    }

    internal void SetTouchable(bool touchable) => playerCtrl?.Object.FindBelow<BoxCollider>()?.Enabled = touchable;
}
