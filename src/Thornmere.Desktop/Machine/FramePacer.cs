using System.Diagnostics;

namespace Thornmere.Desktop;

/// <summary>Holds the loop to <see cref="Frame.TargetRate"/>.</summary>
internal sealed class FramePacer
{
    private const int PausedRate = 20;

    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private TimeSpan _due;

    public void WaitForNextFrame()
    {
        var rate = GameLoop.IsPaused ? PausedRate : Frame.TargetRate;
        var period = rate > 0 ? TimeSpan.FromSeconds(1.0 / rate) : TimeSpan.Zero;

        // Counting from when the last frame was due evens out coarse sleeps; a stall, though, is not made up for.
        _due += period;
        var remaining = _due - _watch.Elapsed;
        if (remaining > TimeSpan.Zero)
            Thread.Sleep(remaining);
        else if (remaining < -period)
            _due = _watch.Elapsed;
    }
}
