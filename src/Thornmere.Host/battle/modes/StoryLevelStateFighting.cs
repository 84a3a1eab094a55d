namespace Thornmere.Host.Battle;

/// <summary>The rest of a battle. Whoever has not come onto the field yet is a substitute.</summary>
public sealed class StoryLevelStateFighting : BattleState
{
    public override string Name => Fighting;

    public override void Enter(BattleMode manager)
    {
        var info = manager.battleData;
        info.atkSubs.AddRange(info.players.SelectMany(wave => wave.Values));
        info.defSubs.AddRange(info.playersDef.SelectMany(wave => wave.Values));

        // On screen this is left to the actors, since nobody may fight until all have walked in.
        manager.Ctrl?.BeginFight();
    }
}
