using System.Globalization;

namespace Thornmere.Host.Widgets;

/// <summary>What the countdown widgets share: the beat of whole seconds, and the way a time is written.</summary>
internal struct Countdown
{
    private const int Minute = 60;
    private const int Hour = 3600;

    private float frameCount;

    /// <summary>Seconds as "hh:mm:ss"; a time that has passed reads as zero.</summary>
    public static string Format(long seconds)
    {
        var (hours, rest) = Math.DivRem(Math.Max(seconds, 0), Hour);
        return string.Create(CultureInfo.InvariantCulture, $"{hours:D2}:{rest / Minute:D2}:{rest % Minute:D2}");
    }

    /// <summary>Counts this frame's time, and tells whether that completes another second.</summary>
    public bool SecondPassed()
    {
        frameCount += Frame.Delta;
        if (frameCount < 1)
            return false;

        frameCount--;
        return true;
    }
}
