/*
 * Measures time on a stopwatch that starts with the object; a tick gives the seconds since the
 * previous one, the first since construction.
 */
using System.Diagnostics;

namespace Thornmere.Desktop;

/// <summary>Real time.</summary>
internal sealed class SystemClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private TimeSpan _lastTick;

    public DateTimeOffset Now => DateTimeOffset.Now;

    public TimeSpan Uptime => _watch.Elapsed;

    public float Tick()
    {
        var before = _lastTick;
        _lastTick = Uptime;
        return (float)(_lastTick - before).TotalSeconds;
    }
}
