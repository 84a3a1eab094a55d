namespace Thornmere.Host.Battle;

/// <summary>Runs battles without a screen, many steps to a frame.</summary>
public sealed class BattleServer : Singleton<BattleServer>
{
    private const int StepsPerFrame = 20;

    private float t;

    private static float Uptime => (float)Platform.Current.Clock.Uptime.TotalSeconds;

    /// <summary>Starts a headless battle. When it ends, the time that it took is logged.</summary>
    public GameCtrl Do(BattleDataInfo info)
    {
        Log.Info("start battle");
        t = Uptime;
        return new GameCtrl(info, OnComplete);
    }

    public void OnComplete(object? obj) => Log.Error($"BattleServer OnComplete cost time:{Uptime - t:G7}");

    /// <summary>Steps the battles for ever, for a host that runs no frames. The game itself never calls it.</summary>
    public void UpdateThread()
    {
        while (true)
        {
            Thread.Sleep(1);
            TimerMgr.Update();
        }
    }

    protected override void OnUpdate()
    {
        for (var step = 0; step < StepsPerFrame; step++)
            TimerMgr.Update();
    }
}
