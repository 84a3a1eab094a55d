namespace Thornmere.Engine;

/// <summary>One named animation of an <see cref="Animator"/>. Key times are in seconds.</summary>
[Stored]
public sealed class KeyedClip
{
    public string Name = "";
    public bool Loops;
    public NodeTrack[] Tracks = [];

    /// <summary>The time of the last key of any track.</summary>
    public float Length
    {
        get
        {
            var length = 0f;
            foreach (var track in Tracks)
                length = Math.Max(length, track.End);
            return length;
        }
    }
}
