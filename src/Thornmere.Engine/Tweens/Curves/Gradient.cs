namespace Thornmere.Engine;

/// <summary>A colour that changes over time, given by keys. It holds the outermost colours beyond the ends.</summary>
[Stored]
public sealed class Gradient
{
    /// <summary>In order of time.</summary>
    public GradientKey[] Keys = [];

    public Gradient()
    {
    }

    public Gradient(params GradientKey[] keys) => Keys = keys;

    public bool IsEmpty => Keys.Length == 0;

    /// <summary>The colour at a time; white without keys, so that an unset gradient tints nothing.</summary>
    public Color At(float time) => IsEmpty ? Color.White : Keys.At(time);
}

/// <summary>A gradient's colour at one time.</summary>
[Stored]
public struct GradientKey(float time, Color color) : IKey
{
    public float Time = time;
    public Color Color = color;

    readonly float IKey.Time => Time;
}
