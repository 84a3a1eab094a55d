/*
 * Lists the tables that can be packed and writes their rows as JSON. TableImporter matches a
 * file's name against All, reads the rows by the format and passes them to Write when the asset is
 * built. A format describes a table but holds no rows.
 */
using System.Text;
using Thornmere.Host.Core;
using Thornmere.Host.Data;

namespace Thornmere.Packer;

/// <summary>One table: its record type, the field by which the host finds a row, and the form of its text.</summary>
internal sealed record TableFormat(string Name, Type Record, bool IsOneObject = false, string Key = "id")
{
    /// <summary>
    /// The names must agree with those in TableLinks, since LinkChecker looks tables up by them.
    /// Two names may share a record type, as "hero" and "monster" do.
    /// </summary>
    public static IReadOnlyList<TableFormat> All { get; } =
    [
        new("attribute", typeof(AttributeConfig), IsOneObject: true),
        new("heroattribute", typeof(HeroAttrConfig)),
        new("monsterattribute", typeof(HeroAttrConfig)),
        new("hero", typeof(HeroConfig)),
        new("monster", typeof(HeroConfig)),
        new("qualityup", typeof(HeroQualityUpConfig)),
        new("model", typeof(ModelConfig)),
        new("duplication", typeof(GameLevelConfig)),
        new("skill", typeof(SkillGroupConfig)),
        new("passiveaction", typeof(PassiveActionConfig)),
        new("subskill", typeof(SkillConfig)),
        new("skilleffect", typeof(SkillEffectConfig)),
        new("goods", typeof(ItemConfig)),
        new("equip", typeof(EquipConfig)),
        new("exclusive", typeof(ExclusiveConfig)),
        new("qualityshow", typeof(QualityConfig)),
        new("camp", typeof(CampConfig), IsOneObject: true, Key: nameof(CampConfig.type)),
        new("camphalo", typeof(CampHaloConfig), IsOneObject: true, Key: nameof(CampHaloConfig.camp)),
        new("discretedata", typeof(DiscreteDataConfig), IsOneObject: true),
        new("mapmodule", typeof(MapModelConfig), IsOneObject: true),
        new("scene", typeof(TempSceneConfig), IsOneObject: true, Key: nameof(TempSceneConfig.type)),
        new("uitextjson", typeof(UITextConfig)),
    ];

    /// <summary>
    /// Both forms are one JSON object with each row under its key in quotes: {"1":{...},"2":{...}}
    /// with nothing but commas between rows, or with each row starting on a new line.
    /// </summary>
    public byte[] Write(IEnumerable<TableRow> rows)
    {
        var members = rows.Select(row => $"\"{row.Key}\":{Json.Write(row.Record)}");
        return Encoding.UTF8.GetBytes(
            IsOneObject ? $"{{{string.Join(',', members)}}}" : $"{{\n{string.Join(",\n", members)}\n}}\n");
    }
}
