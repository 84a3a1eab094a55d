/*
 * Checks the tables whose records are turned into other shapes: attribute arrays of 27 entries,
 * combat weights, scene points and team counts per battle mode. TestTables.Fill replaces a table's
 * content, and the typed lookup is then compared with values worked out by hand. Missing or
 * unusable records are logged and leave zeros or nothing behind, so several tests check the log as
 * well.
 */
namespace Thornmere.Host.Tests;

public sealed class TypedTableTests : IDisposable
{
    private readonly TestWorld _world = new();

    private static ConfigMap Tables => ConfigMap.Instance;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_level_gives_a_copy_of_its_27_attributes_from_the_right_table()
    {
        // Both tables get the same two rows, so only the id tells them apart: level 5 is 20200005
        // for heroes and 21500005 for monsters. Each row has 30 values, of which 27 are returned.
        object[] rows =
        [
            new { id = 20200005, attrs = Enumerable.Range(100, 30) },
            new { id = 21500005, attrs = Enumerable.Range(200, 30) },
        ];
        TestTables.Fill("heroattribute", rows);
        TestTables.Fill("monsterattribute", rows);

        // Writing into the returned array must not reach the table, so the second call still
        // begins with 100.
        Tables.heroAttrConfigMap.GetHeroAttr(5)[0] = -1;

        Assert.Equal(Enumerable.Range(100, 27), Tables.heroAttrConfigMap.GetHeroAttr(5));
        Assert.Equal(Enumerable.Range(200, 27), Tables.monsterAttrConfigMap.GetHeroAttr(5));
    }

    [Fact]
    public void Of_two_growths_of_one_attribute_the_later_wins()
    {
        // Each pair is an attribute index and a value, so index 3 first gets 100 and then 150.
        // Growth feeds GetAttrUp, addGrowth feeds GetAttrUpAdd.
        TestTables.Fill("qualityup", """{"id": 21700002, "Growth": [[3, 100], [3, 150]], "addGrowth": [[0, 7]]}""");

        Assert.Equal([0, 0, 0, 150, .. new int[23]], Tables.heroQualityUpMap.GetAttrUp(1, 2));
        Assert.Equal([7, .. new int[26]], Tables.heroQualityUpMap.GetAttrUpAdd(1, 2));
    }

    [Fact]
    public void A_level_or_quality_without_a_record_is_logged_and_gives_zeros()
    {
        Assert.Equal(new int[27], Tables.monsterAttrConfigMap.GetHeroAttr(9));
        Assert.Equal(new int[27], Tables.heroQualityUpMap.GetAttrUp(1, 4));
        Assert.Equal(
            ["monsterattribute.conf: id 21500009 has no record", "qualityup.conf: id 21700004 has no record"],
            _world.Logged);
    }

    [Fact]
    public void Combat_weights_stand_at_their_attributes()
    {
        // Valid ids run from 0 to 26, so 27 is refused; the second weight for 2 is refused too,
        // and 5 stays. That makes two log lines.
        TestTables.Fill("attribute", """[{"id": 2, "fight": 5}, {"id": 27, "fight": 1}, {"id": 2, "fight": 9}]""");

        Assert.Equal([0, 0, 5, .. new int[24]], Tables.attributeConfigMap.GetAttrCombat()!);
        Assert.Equal(2, _world.Logged.Count);
    }

    [Fact]
    public void Scene_points_are_cut_to_whole_units()
    {
        // Coordinates are thousandths cut towards zero: 1500 gives 1, -2999 gives -2 rather than
        // -3, and 999 gives 0.
        var five = Enumerable.Repeat(new[] { 1500, -2999, 999 }, 5);
        TestTables.Fill("scene",
            new { type = 2 },
            new { type = 1, leftbirthList = five, leftarryList = five, rightbirthList = five, rightarryhList = five });

        Assert.Equal(new Vector3(1, -2, 0), Tables.sceneConfigMap.GetConfig(1)!.rightarryhList[4]);
        Assert.StartsWith("scene.conf: type 2", Assert.Single(_world.Logged));
    }

    [Fact]
    public void The_team_counts_follow_the_table_of_battle_modes()
    {
        TestTables.Fill("mapmodule", new { id = 0, num_team = 1 });
        // The second Fill replaces the first, so mode 0 vanishes from the counts and only mode 4
        // with its three teams is left.
        TestTables.Fill("mapmodule", new { id = 4, num_team = 3 });
        Assert.Equal([KeyValuePair.Create(4, 3)], ConstDefine.BattleTypeTeamCount);

        Tables.Dispose();
        Assert.Empty(ConstDefine.BattleTypeTeamCount);
        Assert.Null(Tables.mapMapModelConfigMap.GetMapModelConfig(4));
        Assert.Equal(["no map type:4"], _world.Logged);
    }
}
