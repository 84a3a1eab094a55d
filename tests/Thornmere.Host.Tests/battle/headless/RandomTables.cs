/*
 * Fills the five tables a battle reads with rows that refer to each other by id. Fill builds them
 * one after another with Rows, which calls a row method for each id from 1, and Team then draws
 * the fighters of a wave. The constants fix how many rows a table has, and the row methods roll
 * references only within those counts. The rolls share one generator, so the order of calls
 * decides the result: one more roll anywhere changes what follows it for the same seed.
 */
namespace Thornmere.Host.Tests;

/// <summary>Valid tables drawn from a seed, with every effect kind, trigger, action and target rule.</summary>
internal sealed partial class RandomTables(int seed)
{
    public const int EffectKinds = 20;

    // Ids count from 1 in each table. A row's kind follows from its id, so that every kind is in every set.
    private const int Effects = 3 * EffectKinds;
    /// <summary>
    /// With 40 rows, id % 9 and id % 20 reach all their values even though row 1 is set apart.
    /// </summary>
    private const int SubSkills = 40;
    /// <summary>
    /// Three rows for each of the nine action types.
    /// </summary>
    private const int Actions = 27;
    private const int Fighters = 8;
    private const int Triggers = 22;
    private const int Selections = 20;
    private const int ActiveGroups = 24;
    /// <summary>
    /// Two groups for each trigger.
    /// </summary>
    private const int PassiveGroups = 2 * Triggers;
    /// <summary>
    /// The ids of skill groups lie in three blocks: 1 to 24 are active, 25 to 68 passive, and 69 is
    /// the normal attack.
    /// </summary>
    private const int NormalAttack = ActiveGroups + PassiveGroups + 1;
    /// <summary>
    /// The last hero row, 9, lies outside the range Team draws from, so a minion enters a battle
    /// only through a summon or as a pet.
    /// </summary>
    private const int Minion = Fighters + 1;

    private readonly Random _dice = new(seed);

    public void Fill()
    {
        TestTables.Fill("skilleffect", Rows(Effects, Effect));
        TestTables.Fill("subskill", Rows(SubSkills, SubSkill));
        TestTables.Fill("passiveaction", Rows(Actions, PassiveAction));
        TestTables.Fill("skill", Rows(NormalAttack, Group));
        TestTables.Fill("hero", Rows(Minion, Fighter));
    }

    /// <summary>
    /// Gives one to five ids, and the same fighter may come up twice.
    /// </summary>
    public int[] Team() => [.. Some(1, 5, () => Roll(1, Fighters))];

    /// <summary>
    /// The list is built at once, which keeps the rolls of one table ahead of those of the next.
    /// </summary>
    private static List<object> Rows(int count, Func<int, object> row) => [.. Enumerable.Range(1, count).Select(row)];

    /// <summary>Summoned units only strike, or their number would double with every cast.</summary>
    private HeroConfig Fighter(int id) => new()
    {
        id = id,
        type = Roll(1, 3),
        camp = Roll(1, 5),
        level = 1,
        time_dur = Roll(500, 6000),
        ord_skill = NormalAttack,
        skillArray = id == Minion
            ? []
            : [.. Some(1, 3, () => Roll(1, ActiveGroups)), .. Some(1, 4, () => ActiveGroups + Roll(1, PassiveGroups))],
        pet_follow = id != Minion && OneIn(5) ? [Minion] : [],
        attrs = Some(ConstDefine.AttrCount, ConstDefine.AttrCount, () => Roll(10000, 15000)),
    };

    /// <summary>
    /// The block in which the id lies decides the shape of the row. In the passive block the
    /// trigger is id % 22 + 1, so id 25 gets trigger 4, and the 44 ids go through all 22 triggers
    /// twice.
    /// </summary>
    private SkillGroupConfig Group(int id)
    {
        var group = new SkillGroupConfig { id = id, type = 1, unlock = [1], fight = [0], time_act = Roll(0, 900) };
        // The normal attack casts sub-skill 1, the plain blow, which fighters and minions thus
        // share.
        if (id == NormalAttack)
        {
            (group.subskill, group.cooldown, group.distance) = ([[1]], Roll(500, 1500), Roll(15000, 90000));
        }
        else if (id <= ActiveGroups)
        {
            (group.sub_type, group.force) = (Roll(1, 2), Roll(0, 1));
            (group.cooldown, group.distance) = (Roll(1000, 6000), Roll(20000, 200000));
            group.subskill = [Some(1, 3, () => Roll(1, SubSkills))];
            group.type_con = [group.sub_type == 1 ? 2 : Pick(1, 3, 5, 10)];
            // One row of values for the one condition above; code 10 needs its own first number,
            // 80000.
            group.value = [[group.type_con[0] == 10 ? 80000 : Roll(1, 1000), Roll(0, 1000)]];
        }
        else
        {
            (group.type, group.sub_type, group.cooldown) = (2, id % Triggers + 1, Pick(0, 500, 3000));
            group.passive_action = [Some(1, 2, () => Roll(1, Actions))];
            group.type_con = Some(0, 2, () => Roll(1, 22));
            // Converting the codes keeps one row of values for each condition, in the same order,
            // and none where there are no conditions.
            group.value = group.type_con.ConvertAll(ConditionValues);
        }

        return group;
    }

    /// <summary>
    /// Each code reads its values by position, so the length and ranges of a row belong to its
    /// code. Code 9 names a skill group and therefore uses a real id.
    /// </summary>
    private List<int> ConditionValues(int code) => code switch
    {
        3 or 10 => [Roll(0, 20000)],
        6 => [Roll(1, 8), Roll(1, 3), Roll(1, 2), Roll(0, 10000)],
        7 => [Roll(1, 2), Roll(0, 500)],
        8 => [Roll(1, 8), Roll(1, 3), Roll(1, 3)],
        9 => [NormalAttack, Roll(0, 3)],
        11 or 12 => [Roll(1, 2), Roll(0, 2)],
        17 => Some(1, 4, () => Roll(7, 16)),
        _ => [Roll(1, 2)],
    };

    private PassiveActionConfig PassiveAction(int id)
    {
        // The type follows from the id: 1 gives type 2, and 9 gives type 1.
        var (type, selection) = (id % 9 + 1, Roll(0, Selections - 1));
        return new()
        {
            id = id,
            type = type,
            tar_type = Roll(1, 8),
            tar_subtype = selection,
            tar_param = Roll(1, 6),
            value = type switch
            {
                1 => Some(1, 2, () => Roll(1, SubSkills)),
                2 => Some(1, 2, () => Roll(1, Effects)),
                3 or 4 => Change(),
                5 => [Roll(1, 3), Roll(1, 2), Roll(-3000, 6000)],
                8 => [Roll(0, 10000), Roll(1, 2), Roll(1, 2)],
                _ => Amount(),
            },
        };
    }

    /// <summary>The first is a plain blow, so that every battle has its deaths.</summary>
    private SkillConfig SubSkill(int id)
    {
        // The blow is exempt from nearly every roll that could weaken it: it has effect 1 alone,
        // at odds of 10000, with range type 1 and no bullet.
        var isBlow = id == 1;
        List<int> effects = isBlow ? [1] : Some(1, 3, () => Roll(1, Effects));
        // The range type decides how many numbers range_param needs, so the switch below must
        // match it: two for 2, 7 and 8, four for 3, 4 and 9, five for the others.
        var range = isBlow ? 1 : id % 9 + 1;
        return new()
        {
            id = id,
            directivity = !isBlow && OneIn(6) ? 1 : 0,
            tar_type = isBlow || OneIn(2) ? 4 : Roll(1, 8),
            tar_subtype = isBlow ? 1 : id % Selections,
            tar_param = Roll(1, 6),
            tar_num = Roll(1, 5),
            range_type = range,
            range_param = range switch
            {
                2 or 8 or 7 => [Length(), Roll(0, 360)],
                3 or 4 or 9 => [Length(), Length(), range == 3 ? Length() : Roll(0, 360), Roll(0, 360)],
                _ => [Length(), Length(), Length(), Length(), Roll(0, 360)],
            },
            tremble = Roll(0, 1),
            eff_group = effects,
            odds = effects.ConvertAll(_ => isBlow ? 10000 : Roll(3000, 14000)),
            bullet = isBlow || !OneIn(8) ? 0 : Roll(1, 3),
            bullet_mode = OneIn(5) ? 1 : 0,
            cast_animation = Pick(0, 100, 250),
            cast_leadtime = Pick(0, 150, 300),
            add_power = Roll(0, 300),
            end_efforact = isBlow || !OneIn(15) ? Roll(1, 3) : Pick(0, 4),
            delay = Some(1, 2, () => Roll(0, 300)),
        };
    }

    private int Length() => Roll(0, 80000);

    /// <summary>
    /// Both ends can come up; the 1 is added because Next leaves out its upper bound.
    /// </summary>
    private int Roll(int least, int most) => _dice.Next(least, most + 1);

    /// <summary>
    /// True in one of the given number of cases on average, so OneIn(4) holds for a quarter of the
    /// rolls.
    /// </summary>
    private bool OneIn(int cases) => _dice.Next(cases) == 0;

    private T Pick<T>(params T[] choices) => choices[_dice.Next(choices.Length)];

    /// <summary>
    /// The length is rolled first, and then item runs anew for each place, so the entries are
    /// independent and may repeat. Equal bounds give a fixed length.
    /// </summary>
    private List<T> Some<T>(int least, int most, Func<T> item) =>
        [.. Enumerable.Range(0, Roll(least, most)).Select(_ => item())];
}
