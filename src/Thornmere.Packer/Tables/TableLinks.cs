/*
 * Knows which fields of a record hold ids or resource names and hands them to a LinkChecker, which
 * adds a problem for what it cannot find. Check picks the case by the record's type; skills, casts
 * and effects have methods of their own, because there a code in one field decides how its
 * neighbour is read. Records are only read. An argument must start as variable.field, since
 * LinkChecker cuts the field's name for the error out of that very expression.
 */
using Thornmere.Host.Data;

namespace Thornmere.Packer;

/// <summary>Every field that names a row of another table or a resource, and what it names.</summary>
internal static class TableLinks
{
    /// <summary>
    /// LinkChecker splits this at " or " and accepts an id that either table has.
    /// </summary>
    private const string Fighters = "hero or monster";

    // The codes that decide what a neighbouring field means.
    private const int DispelEffect = 4, SummonEffect = 6, CastEffect = 18;
    /// <summary>
    /// Values of PassiveActionConfig.type under which its value field holds ids; under others that
    /// field is not looked up.
    /// </summary>
    private const int CastAction = 1, AddEffectAction = 2;
    /// <summary>
    /// Values in SkillGroupConfig.type_con, where each entry tells how to read the entry of value
    /// at the same position.
    /// </summary>
    private const int HoldsEffectCondition = 8, UseCountCondition = 9, SkillCondition = 12;
    private const int HoldingEffectTarget = 9, FighterTarget = 12;
    /// <summary>
    /// Marks a group of numbers in which the next one is the id of an effect.
    /// </summary>
    private const int ByEffectId = 2;
    private const int DashBullet = 2, PetBullet = 3;
    private const int EquipmentItem = 2;
    private const int ActiveSkill = 1;

    /// <summary>
    /// The table's name matters only for HeroConfig, which "hero" and "monster" share. A record
    /// type or discrete id without a case passes unchecked.
    /// </summary>
    public static void Check(string table, object record, LinkChecker link)
    {
        switch (record)
        {
            case HeroConfig fighter:
                link.Row("model", fighter.image);
                link.Row("camp", fighter.camp);
                // The row's id is the base plus the quality, so quality 3 looks for IdBase + 3,
                // while 0 is not looked up.
                link.Row("qualityup", fighter.quality, HeroQualityUpMap.IdBase);
                // Heroes and monsters have separate attribute tables, each with its own base:
                // "hero" leads to "heroattribute" and "monster" to "monsterattribute".
                link.Row($"{table}attribute", fighter.level,
                    table == "hero" ? HeroAttrConfigMap.HeroIdBase : HeroAttrConfigMap.MonsterIdBase);
                link.Row("skill", fighter.ord_skill);
                link.Rows("skill", fighter.skillArray);
                link.Rows(Fighters, fighter.pet_follow);
                link.Row("exclusive", fighter.equip_one);
                break;
            case ModelConfig model:
                link.Template(model.rootModel);
                break;
            case QualityConfig quality:
                link.Sprite("halo_ui", quality.halo);
                link.Image(quality.frame);
                break;
            case CampConfig camp:
                link.Sprite("camp_icon", camp.icon);
                // A name that is a number is looked up as a text's id; other wording passes as it
                // is.
                link.Text(camp.name);
                link.Text(camp.des);
                link.Row("skill", camp.buff);
                break;
            case ItemConfig item:
                link.Sprite("items", item.icon);
                link.Text(item.name);
                link.Text(item.des);
                link.Row("qualityshow", item.quality);
                // An item of this type shares its id with its row in "equip"; the EquipConfig case
                // checks the way back.
                if (item.type == EquipmentItem)
                    link.Row("equip", item.id);
                break;
            case EquipConfig equipment:
                link.Row("goods", equipment.id);
                link.Rows("skill", equipment.skill_list);
                break;
            case ExclusiveConfig exclusive:
                link.Rows("skill", exclusive.skill_start);
                link.Rows("skill", exclusive.skill_change);
                break;
            case GameLevelConfig level:
                link.Text(level.name);
                link.Template(level.scene);
                link.Template(level.scene_onhook);
                break;
            case MapModelConfig mode:
                link.Template(mode.scene_fun);
                break;
            case DiscreteDataConfig { id: DiscreteId.CommonSkills or DiscreteId.OwnHeroSkills } skills:
                // Every number in the nested lists counts as an id here, unlike in the weights
                // below.
                link.Rows("skill", skills.param);
                break;
            case DiscreteDataConfig { id: DiscreteId.IdleMonsterWeights } weights:
                // Only the first number of each entry is a fighter's id.
                link.Rows(Fighters, weights.param.Column(0));
                break;
            case DiscreteDataConfig { id: DiscreteId.Drops } drops:
                link.Rows("goods", drops.param);
                break;
            case SkillGroupConfig skill:
                CheckSkill(skill, link);
                break;
            case PassiveActionConfig action:
                if (action.type is CastAction or AddEffectAction)
                    link.Rows(action.type == CastAction ? "subskill" : "skilleffect", action.value);
                if (TargetTable(action.tar_subtype) is { } targets)
                    link.Row(targets, action.tar_param);
                break;
            case SkillConfig cast:
                CheckSubSkill(cast, link);
                break;
            case SkillEffectConfig effect:
                CheckEffect(effect, link);
                break;
        }
    }

    /// <summary>
    /// The type picks which list of tiers must be as long as unlock, but the ids in both lists are
    /// looked up whatever the type.
    /// </summary>
    private static void CheckSkill(SkillGroupConfig skill, LinkChecker link)
    {
        // A tier that no level unlocks is never used, and one without a combat power leaves the skill empty.
        if (skill.type == ActiveSkill)
            link.OneEach(skill.unlock, skill.subskill);
        else
            link.OneEach(skill.unlock, skill.passive_action);
        // Together with the check above, this makes fight, unlock and the list of tiers equally
        // long.
        link.OneEach(skill.fight, skill.unlock);
        link.Rows("subskill", skill.subskill);
        link.Rows("passiveaction", skill.passive_action);
        link.Rows("skill", skill.trigger_skill);
        // With type_con [9, 12] and value [[5, 1], [0, 7]], skill 5 is taken from the first entry
        // here and skill 7 from the second one below.
        link.Rows("skill", skill.value.Where(Is(UseCountCondition)).Column(0));
        link.Rows("skill", skill.value.Where(Is(SkillCondition)).Column(1));
        // The filter by condition must come first, since it goes by the position in value, which
        // another filter before it would shift. An entry such as [0, 2, 301] then names effect
        // 301.
        link.Rows("skilleffect",
            skill.value.Where(Is(HoldsEffectCondition)).Where(p => p is [_, ByEffectId, ..]).Column(2));

        // Where type_con is shorter than value, the missing code reads as 0, which matches none of
        // the conditions, so those entries are skipped.
        Func<List<int>, int, bool> Is(int condition) => (_, i) => skill.type_con.ElementAtOrDefault(i) == condition;
    }

    private static void CheckSubSkill(SkillConfig cast, LinkChecker link)
    {
        link.Rows("skilleffect", cast.eff_group);
        link.OneEach(cast.odds, cast.eff_group);
        link.Template(cast.bullet_line);
        link.Template(cast.cast_image);
        link.Template(cast.cast_effect);
        link.Template(cast.operative_image);
        // The parameter is an id only for the selections that TargetTable knows.
        if (TargetTable(cast.tar_subtype) is { } targets)
            link.Row(targets, cast.tar_param);

        // A fighter that flies to the target itself needs no projectile; a pet's field names its motion.
        if (cast.bullet is not (DashBullet or PetBullet))
            link.Template(cast.bullet_image);
    }

    private static void CheckEffect(SkillEffectConfig effect, LinkChecker link)
    {
        link.Rows("skilleffect", effect.sub_effect);
        link.Sprite("buff_icon", effect.buff_icon);
        link.Template(effect.eff_one_off);
        link.Template(effect.hit_image);
        link.Template(effect.buff_image);
        // Of the groups [[2, 301], [1, 5]] only 301 is looked up, as only the first group starts
        // with ByEffectId.
        if (effect.eff_type == DispelEffect)
            link.Rows("skilleffect", effect.eff_param.Where(group => group is [ByEffectId, ..]).Column(1));
        // Just the second number of the first group names a fighter; later groups are not looked
        // up, and an empty list gives nothing to check.
        if (effect.eff_type == SummonEffect)
            link.Rows(Fighters, effect.eff_param.Take(1).Column(1));
        if (effect.eff_type == CastEffect)
            link.Rows("subskill", effect.eff_param.Column(0));
    }

    /// <summary>
    /// Gives the table into which a target's parameter points, or null when the parameter is not to
    /// be looked up.
    /// </summary>
    private static string? TargetTable(int selection) => selection switch
    {
        HoldingEffectTarget => "skilleffect",
        FighterTarget => Fighters,
        _ => null,
    };

    /// <summary>
    /// Takes one number from each row. A row that is too short gives 0, and LinkChecker.Rows,
    /// unlike Row, does look up 0, so the gap is reported unless the table has a row 0.
    /// </summary>
    private static IEnumerable<int> Column(this IEnumerable<List<int>> rows, int index) =>
        rows.Select(row => row.ElementAtOrDefault(index));
}
