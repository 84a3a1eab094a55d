namespace Thornmere.Host.Battle;

/// <summary>The clocks of the headless battles that are running.</summary>
public static class TimerMgr
{
    private static readonly List<TimerCtrl> list = [];

    static TimerMgr() => ProcessState.OnReset(list.Clear);

    internal static int Count => list.Count;

    public static void Regist(TimerCtrl clock) => list.Add(clock);

    public static void UnRegist(TimerCtrl clock) => list.Remove(clock);

    /// <summary>Steps each clock once, the newest first, so that one which leaves does not disturb the rest.</summary>
    public static void Update()
    {
        for (var i = list.Count - 1; i >= 0; i = Math.Min(i, list.Count) - 1)
            list[i].Update();
    }
}
