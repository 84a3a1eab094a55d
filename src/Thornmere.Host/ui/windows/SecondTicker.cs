namespace Thornmere.Host.UI;

/// <summary>Turns frame times into one tick a second.</summary>
/// <param name="untilNext">Seconds before the first tick.</param>
internal struct SecondTicker(float untilNext)
{
    /// <summary>Whether a tick is due. A frame that lasts several seconds still gives only one.</summary>
    public bool Advance(float seconds)
    {
        var due = untilNext <= 0;
        if (due)
            untilNext = untilNext % 1 + 1;

        untilNext -= seconds;
        return due;
    }
}
