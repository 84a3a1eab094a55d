namespace Thornmere.Packer;

/// <summary>Works out the curves between written keys.</summary>
internal static class KeyCurve
{
    private const float Rush = 2.5f;

    public static MotionKey[] Through(IReadOnlyList<(Moment Moment, float Value)> points)
    {
        var keys = new List<MotionKey>();
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var (from, to) = (points[i], points[i + 1].Moment);
            if (to.Time <= from.Moment.Time)
                throw to.Place.Error("each time must be later than the one before it");

            var (leave, arrive) = to.Approach switch
            {
                Approach.In => (0, Rush),
                Approach.Out => (Rush, 0),
                Approach.Smooth => (PaceBeside(points, i, i - 1), PaceBeside(points, i, i + 1)),
                _ => (1, 1),
            };
            keys.Add(new MotionKey(from.Moment.Time, from.Value, leave, arrive));
            if (to.Approach == Approach.Jump)
                keys.Add(new MotionKey(to.Time, from.Value));
        }
        return [.. keys, new MotionKey(points[^1].Moment.Time, points[^1].Value)];
    }

    /// <summary>
    /// A stretch's pace where it meets its neighbour. The harmonic mean of their slopes flows through the key without
    /// overshooting it; at the ends, and where the value turns round, it comes to rest.
    /// </summary>
    private static float PaceBeside(IReadOnlyList<(Moment Moment, float Value)> points, int stretch, int neighbour)
    {
        if (neighbour < 0 || neighbour + 1 >= points.Count || points[neighbour + 1].Moment.Approach == Approach.Jump)
            return 0;

        var (own, other) = (Slope(stretch), Slope(neighbour));
        return own * other > 0 ? 2 * other / (own + other) : 0;

        float Slope(int i) =>
            (points[i + 1].Value - points[i].Value) / (points[i + 1].Moment.Time - points[i].Moment.Time);
    }
}
