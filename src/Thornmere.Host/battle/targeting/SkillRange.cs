namespace Thornmere.Host.Battle;

/// <summary>The area of one hit, for the map to draw while skill ranges are being debugged.</summary>
/// <param name="size">A rectangle's half lengths, or a circle's radius twice.</param>
public readonly record struct SkillRange(SkillRange.Shape type, Vector3 center, Vector3 dir, Vector2 size, float angle)
{
    public enum Shape
    {
        Rectangle = 1,
        Circle = 2,
    }
}
