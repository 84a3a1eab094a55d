namespace Thornmere.Engine;

/// <summary>Frame time and wall-clock time.</summary>
public interface IClock
{
    /// <summary>The date and time, with the device's offset from UTC. Any thread may read it.</summary>
    DateTimeOffset Now { get; }

    /// <summary>The time since the program started; it never goes back.</summary>
    TimeSpan Uptime { get; }

    /// <summary>Begins a frame and gives the seconds since the last one began.</summary>
    float Tick();
}
