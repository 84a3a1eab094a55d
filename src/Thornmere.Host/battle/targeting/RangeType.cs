namespace Thornmere.Host.Battle;

/// <summary>The area that a hit covers: a sub-skill's <c>range_type</c>.</summary>
public enum RangeType
{
    Single = 1,
    CircleAtTarget = 2,
    CircleOnMap = 3,
    RectangleAtTarget = 4,
    RectangleOnMap = 5,
    WholeField = 6,

    /// <summary>The hit itself reaches nobody; the projectile strikes whomever it passes through.</summary>
    Piercing = 7,
    CircleAtCaster = 8,
    RectangleAtCaster = 9,
}

/// <summary>The shapes of the range types.</summary>
public static class RangeShapes
{
    extension(RangeType range)
    {
        public bool IsCircle => range is RangeType.CircleAtTarget or RangeType.CircleOnMap or RangeType.CircleAtCaster;

        public bool IsRectangle =>
            range is RangeType.RectangleAtTarget or RangeType.RectangleOnMap or RangeType.RectangleAtCaster;
    }
}
