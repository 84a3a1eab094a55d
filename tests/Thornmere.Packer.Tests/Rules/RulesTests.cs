namespace Thornmere.Packer.Tests;

public sealed class RulesTests
{
    private const string Rules = """
        {
          "newcomer": {
            "items": {"40000001": 5},
            "heroes": [{"id": 1, "row": 20000001, "level": 1, "quality": 1}],
            "line_ups": {"0": {"teams": [{"slots": [1, 0]}]}}
          },
          "level_cost": [{"row": 40000001, "count": 1}],
          "forgeable": [20000001],
          "stages": [{"id": 30000001, "type": 0, "foes": [{"slots": [{"row": 21000001, "level": 1, "quality": 1}]}]}],
          "greetings": [{"hero": 20000001, "text_id": 60001}]
        }
        """;

    [Fact]
    public void Rules_that_name_what_the_tables_have_pack()
    {
        Assert.True(Directory.Exists(Pack(Rules)));
    }

    [Theory]
    [InlineData("\"level\": 1", "\"level\": \"one\"", "4: level: expected a whole number, not \"one\"")]
    [InlineData("\"items\"", "\"name\": 5, \"items\"", "3: name: expected a text in quotes, not '5'")]
    [InlineData("\"heroes\"", "\"heros\"", "4: Player has no field 'heros' (did you mean 'heroes'?)")]
    [InlineData("\"line_ups\"", "\"lineups\"", "5: Player has no field 'lineups' (did you mean 'line_ups'?)")]
    [InlineData("\"forgeable\": [20000001]", "\"forgeable\": 20000001", "8: forgeable: expected a list")]
    [InlineData("\"count\": 1}]", "\"count\": 1},]", "7: this is not valid JSON")]
    [InlineData("\"row\": 20000001", "\"row\": 20000002", "4: row: hero has no row 20000002")]
    [InlineData("\"quality\": 1}]", "\"quality\": 7}]", "4: quality: qualityshow has no row 7")]
    [InlineData("\"level\": 1", "\"level\": 3", "4: level: heroattribute has no row 20200003, for level 3")]
    [InlineData("\"40000001\": 5", "\"40000002\": 5", "3: items: goods has no row 40000002")]
    [InlineData("[1, 0]", "[1, 3]", "5: slots: the newcomer has no hero with the id 3")]
    [InlineData("\"row\": 40000001", "\"row\": 4", "7: row: goods has no row 4")]
    [InlineData("[20000001]", "[21000001]", "8: forgeable: hero has no row 21000001")]
    [InlineData("\"id\": 30000001", "\"id\": 30000002", "9: id: duplication has no row 30000002")]
    [InlineData("\"row\": 21000001", "\"row\": 21000002", "9: row: hero or monster has no row 21000002")]
    [InlineData("\"row\": 21000001, \"level\": 1", "\"row\": 21000001, \"level\": 2",
        "9: level: monsterattribute has no row 21500002, for level 2")]
    [InlineData("\"text_id\": 60001", "\"text_id\": 6", "10: text_id: uitextjson has no row 6")]
    public void A_mistake_in_the_rules_stops_the_pack_with_its_line(string from, string to, string message)
    {
        var at = Rules.IndexOf(from, StringComparison.Ordinal);
        var rules = Rules[..at] + to + Rules[(at + from.Length)..];

        var error = Assert.Throws<ContentException>(() => Pack(rules));

        var expected = $"content/protocol/rules.json:{message}";
        var nearest = error.Message.Split('\n').FirstOrDefault(
            line => line.StartsWith(expected[..^5], StringComparison.Ordinal));
        Assert.StartsWith(expected, nearest ?? error.Message);
    }

    private static string Pack(string rules) => TestPackage.Of(
        ("protocol/game.proto", File.ReadAllText(Path.Combine(TestPackage.ContentFolder, "protocol", "game.proto"))),
        ("protocol/rules.json", rules),
        ("tables/hero.yaml", "20000001: {}"),
        ("tables/monster.yaml", "21000001: {}"),
        ("tables/heroattribute.yaml", "20200001: {}"),
        ("tables/monsterattribute.yaml", "21500001: {}"),
        ("tables/qualityshow.yaml", "1: {}"),
        ("tables/qualityup.yaml", "21700001: {}"),
        ("tables/goods.yaml", "40000001: {}"),
        ("tables/duplication.yaml", "30000001: {}"),
        ("tables/uitextjson.yaml", "60001: {}"));
}
