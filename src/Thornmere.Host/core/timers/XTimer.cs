namespace Thornmere.Host.Core;

/// <summary>Delayed calls in frame time. The owner runs <see cref="Advance"/>, then <see cref="Fire"/>.</summary>
public sealed class XTimer(IDelayClock? ctrl = null)
{
    private readonly List<int> remove = [];
    private readonly List<DelayItem> HanderCache = [];
    private int timerId;

    /// <summary>How many calls are still to come.</summary>
    internal int PendingCount => HanderCache.Count(item => item.enable && !remove.Contains(item.id));

    /// <summary>Calls back after some seconds and gives an id to cancel with. A delay of 0 calls at once.</summary>
    public int DelayCall(float seconds, CallBack? callback)
    {
        if (seconds == 0)
        {
            callback?.Invoke();
            return 0;
        }

        ctrl?.AddDelay(seconds);
        HanderCache.Add(new DelayItem { id = ++timerId, dTime = seconds, hander = callback });
        return timerId;
    }

    /// <summary>Cancels a call. It is only marked here, so this is safe from within a callback.</summary>
    public void Remove(int id) => remove.Add(id);

    public void RemoveAll()
    {
        HanderCache.Clear();
        remove.Clear();
    }

    public void Advance(float frameTime)
    {
        var anyActive = false;
        foreach (var item in HanderCache)
        {
            item.enable &= !remove.Contains(item.id);
            if (!item.enable)
                continue;

            item.runTime += frameTime;
            anyActive = true;
        }

        if (!anyActive)
            HanderCache.Clear();
        remove.Clear();
    }

    /// <summary>Runs the calls that are due, the newest first.</summary>
    public void Fire()
    {
        var newest = timerId;
        for (var i = HanderCache.Count - 1; i >= 0; i = Math.Min(i, HanderCache.Count) - 1)
        {
            var item = HanderCache[i];
            var cancelled = remove.Contains(item.id);
            if (!cancelled && !(item.enable && item.IsFinished && item.id <= newest))
                continue;

            HanderCache.RemoveAt(i);
            if (!cancelled)
                Faults.Guard(item.hander, static callback => callback?.Invoke());
        }
    }
}
