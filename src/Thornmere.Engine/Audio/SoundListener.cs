namespace Thornmere.Engine;

/// <summary>
/// The player's ear: nothing is heard unless one is running. A sound made at a point is heard from the earliest
/// running one, fainter with distance and to the side where it is.
/// </summary>
public sealed class SoundListener : Component
{
    /// <summary>Within this many units a sound is heard at its full volume; twice as far, at half of it.</summary>
    public const float FullVolumeDistance = 1;

    private static readonly ActiveSet<SoundListener> Running = new();

    /// <summary>How a sound made at a point reaches the ear: its share of the volume, and its side.</summary>
    /// <returns>The gain, from 0 to 1, and the pan, from -1 (left) through 0 (ahead or behind) to 1 (right).</returns>
    public static (float Gain, float Pan) Hear(Vector3 point)
    {
        foreach (var listener in Running)
        {
            var offset = point - listener.Node.Position;
            var distance = MathF.Max(offset.Length(), FullVolumeDistance);

            // Close by, a sound is on neither side, so that one at the ear itself is heard in both.
            return (FullVolumeDistance / distance, Vector3.Dot(offset, listener.Node.Right) / distance);
        }

        return (1, 0);
    }

    protected override void OnEnable()
    {
        Running.Add(this);
        Platform.Current.Speaker.Volume = 1;
    }

    protected override void OnDisable()
    {
        Running.Remove(this);
        if (Running.Count == 0)
            Platform.Current.Speaker.Volume = 0;
    }
}
