namespace Thornmere.Host.Widgets;

/// <summary>Shows a countdown in the text on its object, and tells a script when it has run out.</summary>
public sealed class UITimer : Component
{
    private long totalTime;
    private long time;
    private LuaFunction? func;
    private int dest = -1;
    private Countdown _beat;

    /// <summary>Counts down between two time stamps; after that, <c>func(index)</c> is called every second.</summary>
    public void Init(long serverTime, long endTime, int index, LuaFunction? func)
    {
        (totalTime, time, _beat) = (endTime - serverTime, 0, default);
        (dest, this.func) = (index, func);
        ShowTime();
    }

    protected override void OnUpdate()
    {
        if (!_beat.SecondPassed())
            return;

        if (time < totalTime)
        {
            time++;
            ShowTime();
        }
        else
        {
            func.IfCallable()?.Invoke(dest);
        }
    }

    private void ShowTime() => Get<Text>()?.Value = Countdown.Format(totalTime - time);
}
