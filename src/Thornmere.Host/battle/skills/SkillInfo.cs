using static Thornmere.Host.Data.ConstDefine;

namespace Thornmere.Host.Battle;

/// <summary>One sub-skill: its row, with lengths in world units, angles in degrees and times in seconds.</summary>
public sealed class SkillInfo
{
    /// <summary>The x and depth of a range that is fixed to the map.</summary>
    public readonly float[] position = new float[2];

    public readonly float aoeAngle;
    public readonly float aoeRange;

    /// <summary>A rectangle's length.</summary>
    public readonly float horizontal;

    /// <summary>A rectangle's width.</summary>
    public readonly float vertical;

    public readonly float cast_animation;
    public readonly float cast_leadtime;
    public readonly float bulletSpeed;

    /// <summary>A <see cref="Delivery"/>.</summary>
    public readonly int skillType;

    public SkillInfo(SkillConfig row)
    {
        SkillConfig = row;
        cast_animation = row.cast_animation * THOUSANDTH;
        cast_leadtime = row.cast_leadtime * THOUSANDTH;
        bulletSpeed = row.bullet_speed * TEN_THOUSANDTH;
        skillType = row.bullet;

        ReadOnlySpan<int> shape = [.. row.range_param];
        if (row.Range is RangeType.CircleOnMap or RangeType.RectangleOnMap)
        {
            (position[0], position[1]) = (Length(shape[0]), Length(shape[1]));
            shape = shape[2..];
        }

        if (row.Range.IsCircle)
            (aoeRange, aoeAngle) = (Length(shape[0]), shape[1]);
        else if (row.Range.IsRectangle)
            (horizontal, vertical, aoeAngle) = (Length(shape[0]), Length(shape[1]), shape[2]);
        else if (row.Range == RangeType.Piercing)
            aoeRange = Length(shape[0]);
    }

    public SkillConfig SkillConfig { get; }

    public int Id => SkillConfig.id;

    private static float Length(int tableValue) => tableValue * TEN_THOUSANDTH;
}
