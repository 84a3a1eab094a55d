namespace Thornmere.Host.Battle;

/// <summary>The opening of a battle: the first wave of each side comes onto the field.</summary>
public sealed class StoryLeveStateBirth : BattleState
{
    public override string Name => Birth;

    /// <summary>The battle that entered this state.</summary>
    public StoryLevelBattle? battle { get; private set; }

    public override void Enter(BattleMode manager)
    {
        var battle = this.battle = (StoryLevelBattle)manager;
        var info = battle.battleData;
        EnterBattleScene();
        if (battle.Ctrl is null && info.exeClass == (int)BattleType.Chapter)
            RememberLineUp(info.players[0]);

        battle.SendWave(info.players);
        battle.SendWave(info.playersDef);
        battle.SetBattleState(Fighting);
    }

    private static void EnterBattleScene()
    {
        // Entering the state again would first leave it, and that clears the shown battle: perhaps this very one.
        if (GameSceneManager.Instance.Scene is not BattleScene)
            GameSceneManager.Instance.SetScene(SceneName.Battle);
    }

    private static void RememberLineUp(OrderedDictionary<int, HeroPlayer> wave)
    {
        for (var slot = 0; slot < ConstDefine.MaxTeamRoleNum; slot++)
            BattleManager.Instance.InitFormation((int)BattleType.Chapter, slot, wave.GetValueOrDefault(slot)?.Id ?? 0);
    }
}
