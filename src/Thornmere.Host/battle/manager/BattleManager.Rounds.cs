namespace Thornmere.Host.Battle;

public sealed partial class BattleManager
{
    private const float SecondsBetweenRounds = 2;
    private const float SecondsToEnd = 1;

    private int battleCount;
    private int winCount;
    private int failCount;

    private SettlementKind Settlement => (SettlementKind)(mapModelConfig?.condition_settlement.FirstOrDefault() ?? 0);

    /// <summary>Starts a round: the clock runs from its full time, and every fighter gets its bonuses.</summary>
    public void ActiveAddTemp()
    {
        if (battle is null)
            return;

        PlayPause = false;
        startTimer = true;
        PlayTimeCount = mapModelConfig!.time_battle;
        RoundBonuses.Grant(battle.battleData, Sides);
    }

    /// <summary>Decides what a fighter's death means for the round.</summary>
    public void CheckComplete(HeroPlayer? role)
    {
        if (battle is null)
            return;

        switch (type)
        {
            case BattleType.DeadRising:
                if (battle.SendSubstitute())
                    ActiveAddTemp();

                RecordResult(role, noStock: battle.battleData.playersDef.Count == 0);
                break;
            case BattleType.TryPlay:
                if (Sides.NoDefenderLeft)
                    Later(SecondsBetweenRounds, ReviveTrialMonsters);
                break;
            default:
                RecordResult(role, noStock: true);
                break;
        }
    }

    /// <summary>Ends the round as won or lost, and goes on to the next or ends the battle.</summary>
    public void OnAfterBattle(bool state)
    {
        if (!startTimer)
            return;

        LuaHelper.GetSoundManager()?.ClearSoundEffect();
        startTimer = AutoFight = false;
        PlayPause = true;
        battleCount++;
        if (state)
            winCount++;
        else
            failCount++;

        if (afterBattleFunc is not null)
            Later(Moment, _ => afterBattleFunc?.Invoke(state));

        if (HasRoundsLeft(mapModelConfig!))
            NextRound();
        else
            Later(SecondsToEnd, _ => EndBattle());
    }

    /// <summary>Brings on the next round, in the two types that have more than one.</summary>
    public void NextRound()
    {
        if (type == BattleType.SuperArena && battle is not null)
            RefillEmptySides(battle);
        else if (type == BattleType.TeamArena)
            Later(SecondsBetweenRounds, FieldFreshTeams);
    }

    /// <param name="noStock">Whether the defenders have no wave left to send.</param>
    private void RecordResult(HeroPlayer? dead, bool noStock)
    {
        if (Sides.NoAttackerLeft)
        {
            OnAfterBattle(Settlement == SettlementKind.AlwaysWon);
        }
        else if (Settlement == SettlementKind.OneFighter)
        {
            if (mapModelConfig!.condition_settlement is [_, var decisive, ..] && dead?.Cid == decisive)
                OnAfterBattle(dead.camp == CampType.Def);
        }
        else if (Sides.NoDefenderLeft && noStock)
        {
            OnAfterBattle(true);
        }
    }

    private bool HasRoundsLeft(MapModelConfig mode) =>
        (winCount < mode.fun_settlement && failCount < mode.fun_settlement)
        || (mode.fightall == 0 && battleCount < mode.num_team);

    private void RefillEmptySides(StoryLevelBattle current)
    {
        if (Sides.NoAttackerLeft && current.SendWave(current.battleData.players))
            ActiveAddTemp();

        // Fresh defenders alone start no round; the scripts do that when they are ready.
        if (Sides.NoDefenderLeft)
            current.SendWave(current.battleData.playersDef);
    }

    private void FieldFreshTeams(StoryLevelBattle current)
    {
        RoleManager.Instance.ClearBattleRoles();
        var attackersCame = current.SendWave(current.battleData.players);
        var defendersCame = current.SendWave(current.battleData.playersDef);
        if (!attackersCame && !defendersCame)
        {
            EndBattle();
            return;
        }

        ActiveAddTemp();
        UpNewHero(EveryHero);
        if (!attackersCame || !defendersCame)
            CheckComplete(null);
    }

    private void EndBattle() => (InDungeon, checkBattleFunc, afterBattleFunc) = (false, null, null);
}
