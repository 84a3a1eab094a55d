namespace Thornmere.Host.Core;

/// <summary>The ways in which the host counts time, all read from the platform's clock.</summary>
internal static class TimeBase
{
    /// <summary>The start of 1970 UTC as a clock in the servers' time zone, UTC+8, shows it.</summary>
    public static readonly DateTime ServerEpoch = new(1970, 1, 1, 8, 0, 0);

    public static DateTimeOffset Now => Platform.Current.Clock.Now;

    public static long UnixMilliseconds => Now.ToUnixTimeMilliseconds();

    public static DateTime FromServerStamp(uint seconds) => ServerEpoch.AddSeconds(seconds);

    /// <summary>The seconds from the start of 1970 to a date read off the device's own clock.</summary>
    public static long ToStamp(DateTime localDate) =>
        (long)(localDate - (DateTime.UnixEpoch + Now.Offset)).TotalSeconds;
}
