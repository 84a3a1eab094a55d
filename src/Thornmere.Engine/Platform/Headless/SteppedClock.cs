namespace Thornmere.Engine;

/// <summary>A clock that advances by a fixed time in each frame and stands still between frames.</summary>
public sealed class SteppedClock : IClock
{
    private long _ticks;

    public float FrameSeconds { get; set; } = 1f / 60;

    /// <summary>The date and time at which the clock started.</summary>
    public DateTimeOffset Origin { get; set; } = DateTimeOffset.Now;

    public DateTimeOffset Now => Origin + Uptime;

    public TimeSpan Uptime => new(Interlocked.Read(ref _ticks));

    public float Tick()
    {
        Interlocked.Add(ref _ticks, (long)Math.Round((double)FrameSeconds * TimeSpan.TicksPerSecond));
        return FrameSeconds;
    }
}
