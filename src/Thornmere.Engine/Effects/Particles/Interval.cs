namespace Thornmere.Engine;

/// <summary>The numbers that a setting is rolled between.</summary>
[Stored]
public struct Interval(float min, float max)
{
    public float Min = min;
    public float Max = max;

    public static implicit operator Interval(float only) => new(only, only);
}
