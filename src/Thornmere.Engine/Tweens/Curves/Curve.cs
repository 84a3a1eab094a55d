namespace Thornmere.Engine;

/// <summary>A number that changes over time, given by keys. It holds the outermost values beyond the ends.</summary>
[Stored]
public sealed class Curve
{
    /// <summary>In order of time.</summary>
    public CurveKey[] Keys = [];

    public Curve()
    {
    }

    public Curve(params CurveKey[] keys) => Keys = keys;

    public bool IsEmpty => Keys.Length == 0;

    /// <summary>The time of the last key.</summary>
    public float End => Keys.End();

    /// <summary>The value at a time; 1 without keys, so that an unset curve scales nothing.</summary>
    public float At(float time) => IsEmpty ? 1 : Keys.At(time);
}

/// <summary>A curve's value at one time, and the ease (linear when unset) towards the next key.</summary>
[Stored]
public struct CurveKey(float time, float value, Ease ease = Ease.Unset) : IKey
{
    public float Time = time;
    public float Value = value;
    public Ease Ease = ease;

    readonly float IKey.Time => Time;
}
