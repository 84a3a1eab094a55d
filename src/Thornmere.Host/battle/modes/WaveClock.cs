namespace Thornmere.Host.Battle;

/// <summary>Times the defenders' waves of a DeadRising battle. The last interval repeats.</summary>
internal sealed class WaveClock
{
    private readonly Queue<int> brushList;
    private int brushInterval;
    private float timeCount;

    private WaveClock(List<int> intervals)
    {
        brushList = new Queue<int>(intervals);
        brushInterval = brushList.Dequeue();
    }

    /// <summary>The clock of a battle; none for the types that have no timed waves.</summary>
    public static WaveClock? For(BattleDataInfo info) =>
        info.exeClass == (int)BattleType.DeadRising ? new WaveClock(info.monArrayWaitTime) : null;

    /// <summary>Lets time pass, and sends the battle its next wave when that is due.</summary>
    public void Advance(float seconds, StoryLevelBattle battle)
    {
        timeCount += seconds;
        if (timeCount < brushInterval)
            return;

        timeCount -= brushInterval;
        if (brushList.TryDequeue(out var next))
            brushInterval = next;

        battle.SendWave(battle.battleData.playersDef, fixedSlot: false);
    }
}
