namespace Thornmere.Host.Battle;

public sealed partial class BattleManager
{
    private readonly XTimer timer = new();
    private bool startTimer;
    private int usebigskillCout;
    private WaveClock? _waves;

    /// <summary>The factor by which the battle runs faster than real time.</summary>
    public float PlaySpeed { get; private set; } = 1;

    /// <summary>Whether the round's time is held, by a cut-in or because the round is over.</summary>
    public bool PlayPause { get; private set; }

    /// <summary>Whether the scripts have paused the battle.</summary>
    public bool BattlePause { get; private set; }

    /// <summary>The seconds left in the round.</summary>
    public float PlayTimeCount { get; private set; }

    /// <summary>Pauses the battle or lets it go on.</summary>
    public void OnPause(bool state)
    {
        BattlePause = state;
        EventManager.Notify(EventType.CHANGE_SPEED, state ? 0f : PlaySpeed);
    }

    /// <summary>Sets the battle's speed.</summary>
    public void SetSpeed(float value)
    {
        PlaySpeed = value;
        EventManager.Notify(EventType.CHANGE_SPEED, value);
    }

    /// <summary>Calls back after some battle time, which passes only during a round, cut-ins included.</summary>
    public int DelayCall(float seconds, CallBack? handler) => timer.DelayCall(seconds, handler);

    protected override void OnUpdate()
    {
        if (!InDungeon || !startTimer || BattlePause)
            return;

        var seconds = Frame.Delta * PlaySpeed;
        timer.Advance(seconds);
        if (PlayPause)
            return;

        PlayTimeCount = Math.Max(PlayTimeCount - seconds, 0);
        if (PlayTimeCount == 0)
            OnAfterBattle(Settlement == SettlementKind.AlwaysWon);

        battleState?.Update(seconds);
        _waves?.Advance(seconds, battle!);
    }

    protected override void OnLateUpdate() => timer.Fire();

    private void OnCutInBegan(object? fighterId)
    {
        PlayPause = true;
        usebigskillCout++;
    }

    private void OnCutInEnded(object? fighterId)
    {
        if (--usebigskillCout <= 0)
            PlayPause = false;
    }
}
