namespace Thornmere.Host.Battle;

/// <summary>The meaning of the switches in a sub-skill's row.</summary>
public static class SubSkillRows
{
    extension(SkillConfig row)
    {
        /// <summary>It is aimed at a fighter; otherwise it goes from the caster, the way that it faces.</summary>
        public bool SeeksTarget => row.directivity == 0;

        /// <summary>A hit takes only the fighter aimed at, whatever the range; a projectile then bounces on.</summary>
        public bool HitsAimedOnly => row.bullet_mode == 1;

        public bool ShakesScene => row.tremble == 1;

        public RangeType Range => (RangeType)row.range_type;
    }
}
