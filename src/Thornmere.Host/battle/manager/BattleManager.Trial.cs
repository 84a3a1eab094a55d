namespace Thornmere.Host.Battle;

public sealed partial class BattleManager
{
    private TrialBattle? _trial;

    /// <summary>Starts the trial battle of a row of the hero table, with everyone at one quality and level.</summary>
    public void EnterBattle(int id, int quality, int lv, int heroExclusiveLv)
    {
        if (ConfigMap.Instance.heroConfigMap.GetHeroConfig(id) is not { } hero)
        {
            Log.Error($"The trial battle is refused: hero.conf has no row {id}.");
            return;
        }

        ArrayArmyManager.Instance.OpenArray(true, (int)BattleType.TryPlay, null, 0);
        _trial = new TrialBattle(quality, lv);
        EnterBattle(_trial.Describe(hero, heroExclusiveLv));
    }

    private void ReviveTrialMonsters(StoryLevelBattle current)
    {
        // An attacker's death during the wait asks a second time.
        if (Sides.NoDefenderLeft)
            _trial?.ReviveMonsters(current);
    }

    private void DisposeTrialMonsters()
    {
        _trial?.Dispose();
        _trial = null;
    }
}
