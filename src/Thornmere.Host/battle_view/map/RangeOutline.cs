namespace Thornmere.Host.BattleView;

/// <summary>The line that shows the area of a hit while skill ranges are being debugged.</summary>
internal static class RangeOutline
{
    private const int CircleSteps = 50;

    public static List<Vector3>? Of(SkillRange range) => range.type switch
    {
        SkillRange.Shape.Circle => Circle(range.center, range.dir * range.size.X),
        SkillRange.Shape.Rectangle =>
            Rectangle(range.center, range.dir * range.size.X, Vector3.Cross(range.dir, Vector3.UnitY) * range.size.Y),
        _ => null,
    };

    private static List<Vector3> Circle(Vector3 center, Vector3 radius) =>
    [
        .. Enumerable.Range(0, CircleSteps + 1).Select(step =>
            center + Rotation.About(Vector3.UnitY, step % CircleSteps * 360f / CircleSteps).Turn(radius)),
    ];

    /// <summary>Open at the back, so that it shows which way it points.</summary>
    private static List<Vector3> Rectangle(Vector3 center, Vector3 ahead, Vector3 aside) =>
        [center - ahead + aside, center + ahead + aside, center + ahead - aside, center - ahead - aside];
}
