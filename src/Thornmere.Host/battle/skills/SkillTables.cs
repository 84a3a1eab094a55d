/*
 * Finds configuration rows by id for skill code, passing each lookup through Expect so that a
 * missing row is logged and comes back as null for the caller to skip.
 */
namespace Thornmere.Host.Battle;

/// <summary>Looks up the rows that other skill rows name. A missing one is logged and left out.</summary>
internal static class SkillTables
{
    public static SkillGroupConfig? Group(int id) =>
        Expect(ConfigMap.Instance.skillGroupConfigMap.GetConfig(id), "skill.conf", id);

    /// <summary>
    /// Builds a new SkillInfo on each call, converting the row's units again; the other lookups
    /// return the row itself.
    /// </summary>
    public static SkillInfo? SubSkill(int id) =>
        Expect(ConfigMap.Instance.skillConfigMap.GetConfig(id), "subskill.conf", id) is { } row ? new(row) : null;

    public static SkillEffectConfig? Effect(int id) =>
        Expect(ConfigMap.Instance.skillEffectConfigMap.GetConfig(id), "skilleffect.conf", id);

    public static PassiveActionConfig? Action(int id) =>
        Expect(ConfigMap.Instance.passiveActionConfigMap.GetConfig(id), "passiveaction.conf", id);

    private static T? Expect<T>(T? row, string table, int id) where T : class
    {
        if (row is null)
            Log.Error($"{table} has no row {id}; add it, or take the id out of the row that names it.");
        return row;
    }
}
