/*
 * Packs small YAML tables and checks both outcomes: the JSON that lands in the battle_config
 * bundle, and the error for a row that breaks a rule. The first test packs two tables, opens the
 * result in a TestWorld and reads the JSON back. The second packs one wrong table per case and
 * expects the exception to come out of TestPackage.Of itself, so it never opens a world. Its cases
 * share a template and two sprites, which give the reference checks something to find.
 */
using Thornmere.Host.Core;
using Thornmere.Host.Data;

namespace Thornmere.Packer.Tests;

public sealed class TableTests
{
    /// <summary>
    /// Row 7 merges the anchor and then overrides it: type becomes 3, while is_melee keeps the
    /// anchor's 1. Row 8 is empty and still becomes a record.
    /// </summary>
    [Fact]
    public void Anchors_and_attribute_names_become_plain_records()
    {
        using var world = new TestWorld(TestPackage.Of(
            ("tables/hero.yaml", """
                _knight: &knight {type: 1, is_melee: 1}
                7: {<<: *knight, type: 3, attrs: {MaxHP: 5, all: 1}}
                8: {}
                """),
            ("tables/camphalo.yaml", "6: {buff: [[[PAtk, 2, 50]]]}")));

        var lines = world.Load<TextAsset>("battle_config", "hero").Text.TrimEnd().Split('\n');
        // The anchor row _knight must leave no record, so just 7 and 8 stand between the braces.
        // Four characters hold a key with its quotes and colon; Math.Min is there for the brace
        // lines, which are one character long.
        Assert.Equal(["{", "\"7\":", "\"8\":", "}"], lines.Select(line => line[..Math.Min(4, line.Length)]));
        // Cutting the four characters of the key in front and the comma behind leaves one plain
        // JSON object.
        var knight = Json.Read<HeroConfig>(lines[1][4..^1]);
        Assert.Equal((7, 3, 1), (knight.id, knight.type, knight.is_melee));
        // The name all fills the 27 places with 1, and MaxHP still puts its 5 at index 2 although
        // all is written after it.
        Assert.Equal([1, 1, 5, .. Enumerable.Repeat(1, 24)], knight.attrs);
        Assert.Equal(
            """{"6":{"id":6,"camp":6,"number":[],"buff":[[[3,2,50]]]}}""",
            world.Load<TextAsset>("battle_config", "camphalo").Text);
        // The bundle holds 22 assets even though the package gives just two tables.
        Assert.Equal(22, world.OpenBundle("battle_config").AssetNames.Count());
    }

    /// <summary>
    /// The number that opens each message is the line at fault, not the line where the row starts:
    /// a bad camp on the third line of row 1 is reported at 3. Keys are compared by value, so 01
    /// repeats 1.
    /// </summary>
    [Theory]
    [InlineData("heros", "1: {}", "1: there is no table 'heros' (did you mean 'hero'?)")]
    [InlineData("hero", "1:\n  ord_skil: 2", "2: hero has no field 'ord_skil' (did you mean 'ord_skill'?)")]
    [InlineData("hero", "1: {}\n01: {}", "2: '1' is given twice")]
    [InlineData("hero", "1: {id: 2}", "1: 'id' is the row's key")]
    [InlineData("hero", "1: {type: 1, camp: 1, level: 3.5, quality: 1}", "1: level: expected a whole number, not '3.5")]
    [InlineData("hero", "1: {attrs: {MaxHp: 1}}", "1: attrs: 'MaxHp' is neither a whole number nor an attribute (did")]
    [InlineData("hero", "1: {type: 1, skillArray: [1, 2.5]}", "1: skillArray: expected a whole number, not '2.5'")]
    [InlineData("hero", "1: {type: 1}\n2: {type: 1, camp: 2\n\n3: {type: 1}",
        "2: the '{' on this line is not closed: a '}' or a ',' is missing at the end of this line")]
    [InlineData("hero", "1:\n  attrs: [1, 2\n  type: 1\n2: {}", "2: the '[' on this line is not closed")]
    [InlineData("hero", "1: {type: 1,\n  camp: 2\n# 2\n2: {type: 1}", "2: the '{' of line 1 is not closed: a '}' or")]
    [InlineData("subskill", "1: {bullet_image: it's, cast_action: ['a]']\n2: {}", "1: the '{' on this line is not")]
    [InlineData("hero", "1: {skillArray: [1,\n  2, camp: 2}\n2: {}",
        "2: the '[' of line 1 is not closed: a ']' is missing before the '}' of this line")]
    [InlineData("hero", "1:\n  type: 4\n  camp: 4", "3: camp: camp has no row 4")]
    [InlineData("hero", "1: {level: 3}", "1: level: heroattribute has no row 20200003")]
    [InlineData("skill", "1:\n  trigger_skill:\n  - 1\n  - 2", "4: trigger_skill: skill has no row 2")]
    [InlineData("skill", "1: {type_con: [3, 12], value: [[8, 8], [7, 9]]}", "1: value: skill has no row 9")]
    [InlineData("skill", "1: {type: 1, subskill: [[]]}", "1: unlock: give one for each of subskill")]
    [InlineData("skill", "1: {type: 2, unlock: [1, 5], fight: [0, 0], passive_action: [[]]}",
        "1: unlock: give one for each of passive_action")]
    [InlineData("skill", "1: {type: 1, unlock: [1], subskill: [[]]}", "1: fight: give one for each of unlock")]
    [InlineData("skilleffect", "1: {eff_type: 6, eff_param: [[1, 5], [8, 8]]}",
        "1: eff_param: hero or monster has no row 5")]
    [InlineData("passiveaction", "1: {type: 3, value: [5]}\n2: {type: 2, value: [5]}", "2: value: skilleffect has no")]
    [InlineData("discretedata", "90000002: {param: [[5, 100]]}", "1: param: hero or monster has no row 5")]
    [InlineData("model", "1: {rootModel: knight.prefab}\n2: {rootModel: night.prefab}",
        "2: rootModel: 'night.prefab' is no template (did you mean 'knight'?)")]
    [InlineData("subskill", "1: {bullet: 3, bullet_image: Swoop}\n2: {bullet: 1, bullet_image: Swoop}",
        "2: bullet_image: 'Swoop' is no template")]
    [InlineData("subskill", "1: {odds: [10000]}", "1: odds: give one for each of eff_group")]
    [InlineData("goods", "1: {icon: coin.png}\n2: {icon: dot}", "2: icon: 'dot' is no sprite in the atlas sa_items")]
    [InlineData("goods", "1: {name: Coins}\n2: {name: 12}", "2: name: uitextjson has no row 12")]
    public void A_mistake_in_a_table_stops_the_pack_with_its_file_and_line(string table, string rows, string message)
    {
        // A sprite named dot does exist, but under art/ui. The goods case that asks for it
        // therefore shows that an icon must be in its own atlas, not just anywhere in the package.
        var dot = Sources.Svg(4, 4, "red");

        var error = Assert.Throws<ContentException>(() => TestPackage.Of(
            ("knight.yaml", "/body: {}"), ("art/items/coin.svg", dot), ("art/ui/dot.svg", dot),
            ($"tables/{table}.yaml", rows)));

        // Several expected messages are cut short, so just the start is compared. Assert.Single
        // also demands that one mistake gives one line, with no further errors in its wake.
        Assert.StartsWith($"content/tables/{table}.yaml:{message}", Assert.Single(error.Message.Split('\n')));
    }
}
