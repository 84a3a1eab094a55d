using System.Globalization;

namespace Thornmere.Host.Widgets;

public static partial class LuaUtil
{
    /// <summary>Calls a function after some seconds of frame time.</summary>
    public static void DelayDo(float seconds, LuaFunction? fn) =>
        TimerManager.Instance.DelayCall(seconds, () => fn.CallIfAlive());

    /// <summary>Calls a function in the first frame after some real time, however slowly the game runs.</summary>
    public static Task TaskDelay(int milliseconds, LuaFunction? fn)
    {
        var clock = Platform.Current.Clock;
        var due = clock.Uptime + TimeSpan.FromMilliseconds(milliseconds);
        var called = new TaskCompletionSource();
        TimerManager.Instance.StartRoutine(CallWhenDue());
        return called.Task;

        IEnumerator<Wait> CallWhenDue()
        {
            do
                yield return Wait.NextFrame;
            while (clock.Uptime < due);

            fn.CallIfAlive();
            called.SetResult();
        }
    }

    /// <summary>A routine that, once a component starts it, waits a second and calls the holder.</summary>
    public static IEnumerator<Wait> YYY(C2LuaDelege holder)
    {
        yield return Wait.Seconds(1);
        holder.Call();
    }

    /// <summary>A stopwatch reading in milliseconds, for <see cref="TempSub"/>.</summary>
    public static long TempTime() => (long)(TimeBase.Now.DateTime - TimeBase.ServerEpoch).TotalMilliseconds;

    /// <summary>The milliseconds since a reading.</summary>
    public static int TempSub(long start) => (int)(TempTime() - start);

    /// <summary>Logs a text with the date and time.</summary>
    public static void TempLog(string? text) =>
        Log.Error($"{text}:{TimeBase.Now.ToString("yyyy-MM-dd hh:mm:ss:fff", CultureInfo.InvariantCulture)}");
}
