/*
 * Builds the config tables a test fights with, one row at a time. Rows refer to each other by id,
 * so a test works upwards: an effect, a sub-skill that applies it, a group that plays the
 * sub-skill, and Teach to give the group to a fighter. Each added row goes through Add, which
 * fills the whole table again.
 */
using static Thornmere.Host.Battle.RoleAttrType;

namespace Thornmere.Host.Tests;

// Each of these adds a row to its table and gives the row's id.
public sealed partial class Arena
{
    /// <summary>
    /// The rows so far by table name, kept because a table is filled as a whole and not row by row.
    /// </summary>
    private readonly Dictionary<string, List<object>> _tables = [];
    /// <summary>
    /// One counter serves every table, so rows of different kinds do not get the same id either.
    /// The first is 101.
    /// </summary>
    private int _lastId = 100;

    /// <summary>
    /// The id is set while the arguments are evaluated, so the row already bears it when Add fills
    /// the table.
    /// </summary>
    public int Hero(HeroConfig row) => Add("hero", row, row.id = ++_lastId);

    public int Effect(
        EffectKind kind, List<List<int>>? rows = null, int duration = 0, Action<SkillEffectConfig>? edit = null)
    {
        var row = new SkillEffectConfig { eff_type = (int)kind, eff_target = 1, eff_param = rows ?? [] };
        (row.id, row.duration) = (++_lastId, duration);
        // Runs after the id and the duration are set, so an edit may override them too.
        edit?.Invoke(row);
        return Add("skilleffect", row, row.id);
    }

    /// <summary>Damage of the whole physical attack, past every defence.</summary>
    public int Blow(Action<SkillEffectConfig>? edit = null) =>
        Effect(EffectKind.Damage, [[(int)PAtk, 2, 10000, 0]], edit: edit);

    /// <summary>An instant hit on the nearest enemy that ends as it is released.</summary>
    public int SubSkill(int effect, Action<SkillConfig>? edit = null)
    {
        // The lists eff_group and odds must stay equally long, as uneven ones apply nothing. An
        // edit that changes one has to change both.
        var row = new SkillConfig
        {
            id = ++_lastId,
            tar_type = (int)TargetGroup.Enemies,
            tar_subtype = (int)TargetRule.Nearest,
            range_type = (int)RangeType.Single,
            end_efforact = (int)SubSkillEnd.AfterDelay,
            eff_group = [effect],
            odds = [10000],
        };
        edit?.Invoke(row);
        return Add("subskill", row, row.id);
    }

    /// <summary>An active group with a reach of 3 and a cool-down of 100 s.</summary>
    public int Active(ActiveSkillKind kind, List<int> subSkills, Action<SkillGroupConfig>? edit = null) => Group(
        new() { type = 1, sub_type = (int)kind, subskill = [subSkills], distance = 30000, cooldown = 100000 }, edit);

    public int Passive(
        PassiveTrigType trigger, PassiveActionKind kind, List<int> values,
        TargetGroup on = TargetGroup.Self, Action<SkillGroupConfig>? edit = null)
    {
        // The action row comes first because the group names it by id. The edit is given the
        // group, not this row.
        var action = new PassiveActionConfig { id = ++_lastId, type = (int)kind, tar_type = (int)on, value = values };
        Add("passiveaction", action, action.id);
        return Group(new() { type = 2, sub_type = (int)trigger, passive_action = [[action.id]] }, edit);
    }

    public static void Teach(HeroPlayer fighter, params int[] groups)
    {
        // Held here and written back last, so that learning skills leaves hit points and rage as
        // they were.
        var (hp, rage) = (fighter.GetAttr(CurrentHP), fighter.GetAttr(CurrentRage));
        Array.ForEach(groups, fighter.AddSkill);
        fighter.InitPassive();
        fighter.UpdateAttr(CurrentHP, hp);
        fighter.UpdateAttr(CurrentRage, rage);
    }

    private int Group(SkillGroupConfig row, Action<SkillGroupConfig>? edit)
    {
        (row.id, row.unlock, row.fight) = (++_lastId, [1], [0]);
        edit?.Invoke(row);
        return Add("skill", row, row.id);
    }

    private int Add(string table, object row, int id)
    {
        // Makes a new list, so one already handed to Fill is not changed afterwards.
        _tables[table] = [.. _tables.GetValueOrDefault(table) ?? [], row];
        TestTables.Fill(table, _tables[table]);
        return id;
    }
}
