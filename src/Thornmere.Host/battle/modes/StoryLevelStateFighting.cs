namespace Thornmere.Host.Battle;

/// <summary>The rest of a battle. Whoever has not come onto the field yet is a substitute.</summary>
public sealed class StoryLevelStateFighting : BattleState
{
    public override string Name => Fighting;

    /// <summary>The battle that entered this state.</summary>
    public StoryLevelBattle? battle { get; private set; }

    public override void Enter(BattleMode manager)
    {
        battle = manager as StoryLevelBattle;
        var info = manager.battleData;
        info.atkSubs.AddRange(info.players.SelectMany(wave => wave.Values));
        info.defSubs.AddRange(info.playersDef.SelectMany(wave => wave.Values));

        // On screen this is left to the actors, since nobody may fight until all have walked in.
        manager.Ctrl?.BeginFight();
    }
}
