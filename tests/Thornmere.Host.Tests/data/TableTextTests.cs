/*
 * Feeds text straight to single tables through Initialize and checks which rows come out and what
 * is logged. Most tables are read line by line, one record to a line, while the camp table is read
 * as one JSON object and keyed by a field of its records. In both, a bad record costs only itself
 * and leaves one log line. The last test fixes the caching of decoded rows.
 */
namespace Thornmere.Host.Tests;

public sealed class TableTextTests : IDisposable
{
    private readonly TestWorld _world = new();

    private static ConfigMap Tables => ConfigMap.Instance;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The third text drops the outer braces, writes the id as " +7", adds an unknown member, a
    /// null and trailing words, and has a line without an id. Ids 7 and 8 must still read the same,
    /// the null as an empty string, while 9 has no record and stays absent without a log line.
    /// </summary>
    [Theory]
    [InlineData("{\n  \"7\":{\"en\":\"a:}\"},\n\n  \"8\":{}\n}")]
    [InlineData("{\r\n  \"7\":{\"en\":\"a:}\"},\r\n\r\n  \"8\":{}\r\n}\r\n")]
    [InlineData("\" +7\" : {\"en\":\"a:}\", \"other\":[1], \"cn\":null} and the rest\n:{}\n8:{}\n9: nothing,")]
    public void Lines_give_the_same_records_however_they_are_dressed(string text)
    {
        var table = Tables.textConfigMap;
        table.Initialize(text);

        Assert.Equal(("", "a:}"), (table.GetConfig(7)!.cn, table.GetConfig(7)!.en));
        Assert.Equal("", table.GetConfig(8)!.en);
        Assert.Null(table.GetConfig(9));
        Assert.Empty(_world.Logged);
    }

    [Fact]
    public void A_bad_line_is_logged_once_and_costs_no_other_row()
    {
        var table = Tables.heroConfigMap;
        table.Initialize("""
            {
            "one":{"camp":1},
            "2":{"camp":2},
            "2":{"camp":9},
            "3":{"camp":[]},
            "4":{"camp":4}
            }
            """);

        // Id 3 is asked for twice to show that its decoding error is logged only once.
        int[] ids = [2, 3, 3, 4];
        Assert.Equal([2, null, null, 4], ids.Select(id => table.GetHeroConfig(id)?.camp));
        Assert.Collection(_world.Logged,
            line => Assert.Equal("hero.conf: line 2: the id \"one\" is not a number", line),
            line => Assert.Equal("hero.conf: line 4: id 2 is repeated", line),
            line => Assert.StartsWith("hero.conf: id 3 cannot be decoded", line));
    }

    /// <summary>
    /// Matching is case-sensitive: "Camp" leaves camp at 0 without a log line, and level is still
    /// read.
    /// </summary>
    [Theory]
    [InlineData("""{"Camp": 3, "level": 2}""", 0, 2)]
    [InlineData("""{"CAMP": 3, "level": 2}""", 0, 2)]
    public void A_member_fills_only_the_field_spelt_like_it(string record, int camp, int level)
    {
        Tables.heroConfigMap.Initialize("{\n\"1\":" + record + "\n}");

        var hero = Tables.heroConfigMap.GetHeroConfig(1)!;
        Assert.Equal((camp, level), (hero.camp, hero.level));
        Assert.Empty(_world.Logged);
    }

    [Theory]
    [InlineData("""{"camp": "3"}""")]
    [InlineData("""{"camp": 3,}""")]
    [InlineData("""{"skillArray": [1, 2,]}""")]
    public void A_quoted_number_or_a_trailing_comma_is_a_decoding_error(string record)
    {
        Tables.heroConfigMap.Initialize("{\n\"1\":" + record + "\n}");

        Assert.Null(Tables.heroConfigMap.GetHeroConfig(1));
        Assert.StartsWith("hero.conf: id 1 cannot be decoded", Assert.Single(_world.Logged));
    }

    [Fact]
    public void A_whole_table_is_keyed_by_its_records_and_survives_bad_ones()
    {
        var table = Tables.campConfigMap;
        // The key is the record's type, not the member name: "a" becomes 1, "c" repeats 1 and is
        // dropped, and "d" gives 2 with buff left at 0. Since "b" has no readable type, its error
        // names the member instead.
        table.Initialize("""{"a": {"type": 1, "buff": 5}, "b": {"type": "x"}, "c": {"type": 1}, "d": {"type": 2}}""");

        Assert.Equal([5, 0, null], Enumerable.Range(1, 3).Select(type => table.GetConfig(type)?.buff));
        Assert.Collection(_world.Logged,
            line => Assert.StartsWith("camp.conf: id b cannot be decoded", line),
            line => Assert.Equal("camp.conf: id 1 is repeated", line),
            line => Assert.Equal("no camp id:3", line));
    }

    [Theory]
    [InlineData("{\"1\": {")]
    [InlineData("[1]")]
    public void A_whole_table_that_is_no_object_is_logged_and_left_empty(string text)
    {
        // A row is put in first, so that the null below shows that a failed Initialize also clears
        // what was there.
        TestTables.Fill("camp", new { type = 1 });
        Tables.campConfigMap.Initialize(text);

        // The log is checked before the lookup because asking for a missing camp writes a line of
        // its own.
        Assert.StartsWith("camp.conf: the text", Assert.Single(_world.Logged));
        Assert.Null(Tables.campConfigMap.GetConfig(1));
    }

    [Fact]
    public void A_decoded_row_is_shared_without_allocating_until_its_table_is_disposed()
    {
        TestTables.Fill("subskill", new { id = 1 });
        TestTables.Fill("discretedata", """{"id": 1, "param": [[3]]}""");
        var table = Tables.skillConfigMap;
        var first = LookUp();

        // The first lookup has already decoded the rows, so from here on hits and the miss on 404
        // must both leave this thread's allocation counter unchanged.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = LookUp();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Same(first, again);

        table.Dispose();
        // IsType also rules out null, which NotSame alone would accept.
        Assert.NotSame(first, Assert.IsType<SkillConfig>(LookUp()));

        SkillConfig? LookUp()
        {
            Tables.discreteDataConfigMap.GetConfig(1);
            return table.GetConfig(404) ?? table.GetConfig(1);
        }
    }
}
