/*
 * Draws the effect rows of the random tables. Effect settles the kind from the id and rolls the
 * remaining fields, and Parameters gives the kind the rows of numbers it takes, with Amount and
 * Change for the shapes that passive actions share.
 */
namespace Thornmere.Host.Tests;

internal sealed partial class RandomTables
{
    /// <summary>
    /// Kinds repeat every 20 ids: 1 and 21 both give kind 1, and the 60 rows hold each kind three
    /// times. Row 1 is kept instant and with a fixed target value, because the plain blow relies on
    /// it. An interval or a sub-effect is rolled only where the duration is not 0.
    /// </summary>
    private SkillEffectConfig Effect(int id)
    {
        var kind = (EffectKind)((id - 1) % EffectKinds + 1);
        var duration = id == 1 || OneIn(3) ? 0 : Pick(-1, 400, 1500, 2500, 6000);
        return new()
        {
            id = id,
            eff_type = (int)kind,
            eff_target = id == 1 || !OneIn(4) ? 1 : 0,
            eff_param = Parameters(kind),
            eff_level = Roll(0, 1),
            buff_type = Roll(0, 3),
            buff_type1 = Roll(0, 3),
            first_injury = Roll(0, 1),
            superposition = Roll(1, 3),
            duration = duration,
            interval = duration != 0 && OneIn(3) ? Roll(500, 1500) : 0,
            add_power = Roll(0, 200),
            tremble_role = Roll(0, 2),
            last_times = Roll(0, 1),
            eff_critical = OneIn(5) ? 1 : 0,
            sub_effect = duration != 0 && OneIn(4) ? [Roll(1, Effects)] : [],
        };
    }

    /// <summary>
    /// Ids among the parameters must stay within their tables: Summon names the Minion row, and
    /// SubSkills a row from 1 to 40. Kinds that are not listed get no rows.
    /// </summary>
    private List<List<int>> Parameters(EffectKind kind) => kind switch
    {
        EffectKind.Damage =>
            [[(int)Pick(RoleAttrType.PAtk, RoleAttrType.MAtk), 2, Roll(8000, 30000), OneIn(4) ? 0 : 1]],
        EffectKind.Heal or EffectKind.Shield => Some(1, 2, Amount),
        EffectKind.Displacement =>
            Some<List<int>>(1, 2, () => [Roll(1, 10), Pick(0, 30000, 90000), Pick(-1, 0, 300), Roll(0, 20000)]),
        EffectKind.Dispel => Some<List<int>>(1, 2, () => [Roll(1, 3), Roll(1, 3)]),
        EffectKind.Attributes => Some(1, 3, Change),
        EffectKind.Summon =>
            [[Roll(1, 2), Minion, Roll(0, 3), Roll(0, 20000)], [.. Enumerable.Repeat(10000, ConstDefine.AttrCount)]],
        EffectKind.KnockUp => [[Roll(0, 800), Roll(0, 20000), Roll(0, 20000)]],
        EffectKind.Immune => [Some(0, 3, () => Roll(1, EffectKinds))],
        EffectKind.SubSkills => [[Roll(1, SubSkills)]],
        _ => [],
    };

    /// <summary>The size of a heal or a shield.</summary>
    private List<int> Amount() => [Roll((int)RoleAttrType.MaxHP, (int)RoleAttrType.MAtk), Roll(1, 2), Roll(0, 600)];

    /// <summary>A rise or fall of any attribute but the level.</summary>
    private List<int> Change()
    {
        // Starts at 1 to pass over the level. The second number selects the scale of the third, so
        // the two ranges must not be swapped.
        var attribute = Roll(1, ConstDefine.AttrCount - 1);
        return OneIn(2) ? [attribute, 2, Roll(-2000, 5000)] : [attribute, 1, Roll(-50, 400)];
    }
}
