namespace Thornmere.Host.Battle;

/// <summary>A headless battle's clock. It leaps to the next delay that a fighter waits for, if any.</summary>
public sealed class TimerCtrl : IBaseCtrl, IDelayClock
{
    private const float PlainStep = 0.0333f;

    /// <summary>When the clock was made, in UTC milliseconds.</summary>
    public readonly long Id = TimeBase.UnixMilliseconds;

    /// <summary>The timers that are bound to this clock.</summary>
    public readonly List<XTimer> list = [];

    private readonly List<float> timerDelays = [];

    public TimerCtrl(GameCtrl game)
    {
        Ctrl = game;
        TimerMgr.Regist(this);
    }

    /// <summary>A new timer whose delays this clock steps onto.</summary>
    public XTimer GetTimer()
    {
        var timer = new XTimer(this);
        list.Add(timer);
        return timer;
    }

    public void AddDelay(float time)
    {
        // An overdue call is due now; a step backwards would undo the battle's time.
        time = Math.Max(time, 0);
        var place = timerDelays.Count;
        while (place > 0 && timerDelays[place - 1] > time)
            place--;

        timerDelays.Insert(place, time);
    }

    /// <summary>Steps the battle once.</summary>
    public void Update() => Ctrl!.Update(timerDelays.Count > 0 ? TakeNextDelay() : PlainStep);

    public void Remove() => TimerMgr.UnRegist(this);

    private float TakeNextDelay()
    {
        var step = timerDelays[0];
        timerDelays.RemoveAt(0);
        for (var i = 0; i < timerDelays.Count; i++)
            timerDelays[i] -= step;

        return step;
    }
}
