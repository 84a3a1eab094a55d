namespace Thornmere.Host.UI;

/// <summary>A fade under way.</summary>
/// <param name="action">Runs when the fade has ended.</param>
internal sealed class TempTweene(AlphaMode mode, Action<AlphaMode>? action)
{
    private readonly float t = mode.to - mode.from;
    private float frameCount;
    private float delay;

    /// <returns>Whether the fade has ended.</returns>
    public bool Advance(float seconds)
    {
        if (delay < mode.delay)
        {
            delay += seconds;
            return false;
        }

        frameCount += seconds;
        mode.target!.Alpha = mode.duration > 0 ? mode.from + frameCount / mode.duration * t : mode.to;
        if (frameCount < mode.duration)
            return false;

        action?.Invoke(mode);
        return true;
    }
}
