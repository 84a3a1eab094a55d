namespace Thornmere.Host.Battle;

/// <summary>The meaning of the codes and switches in an effect's row.</summary>
public static class EffectRows
{
    extension(SkillEffectConfig row)
    {
        public EffectKind Kind => (EffectKind)row.eff_type;

        /// <summary>The condition that it holds a fighter in, for the kinds that do.</summary>
        public RoleStateType StateCode => (RoleStateType)row.eff_type;

        /// <summary>It goes to the fighter hit; otherwise to the caster.</summary>
        public bool GoesToTarget => row.eff_target == 1;

        public bool IsInstant => row.duration == 0;

        /// <summary>It lasts until its holder's sub-skill ends.</summary>
        public bool IsEndless => row.duration == -1;

        /// <summary>It is applied as it starts; otherwise first after one interval.</summary>
        public bool AppliesAtOnce => row.first_injury == 0;

        public bool AlwaysCritical => row.eff_critical == 1;

        /// <summary>Its holder backs off at each application.</summary>
        public bool Staggers => row.tremble_role == 2;

        /// <summary>A displacement leaves the fighter at its depth.</summary>
        public bool KeepsDepth => row.eff_level == 1;

        /// <summary>It sets off none of its own caster's passives.</summary>
        public bool SparesCastersPassives => row.last_times == 1;
    }
}
