namespace Thornmere.Host.BattleView;

/// <summary>The actor of the neutral fighter. It only lets its time pass, and shows none of its events.</summary>
public sealed class GhostControl : RoleControl
{
    protected override void OnStart() => player?.SetPlayerState(ActionType.Idle, isInit: true);
}
