namespace Thornmere.Host.BattleView;

/// <summary>The rectangle of ground that fighters stay on.</summary>
public readonly record struct FieldBounds(float MinZ, float MaxZ, float MinX, float MaxX, float GroundY)
{
    public const int SideCount = 4;

    /// <param name="side">The lowest and highest z, then the lowest and highest x.</param>
    public FieldBounds(float[] side, float groundY) : this(side[0], side[1], side[2], side[3], groundY) { }

    public Vector3 Nearest(Vector3 point) =>
        Vector3.Clamp(point, new Vector3(MinX, 0, MinZ), new Vector3(MaxX, 0, MaxZ)) with { Y = GroundY };

    public bool Contains(Vector3 point, float margin) =>
        MinX - margin <= point.X && point.X <= MaxX + margin && MinZ - margin <= point.Z && point.Z <= MaxZ + margin;
}
