/*
 * Follows ConfigMap as it loads its tables over successive frames, calls back on completion and
 * releases the bundle they came from. Loading takes 22 steps, so the tests step exactly that far,
 * or stop just short of it, to see the state in between. Later requests are only answered, without
 * reading again, until Dispose clears the tables.
 */
namespace Thornmere.Host.Tests;

public sealed class TableLoadingTests
{
    private static ConfigMap Tables => ConfigMap.Instance;

    [Fact]
    public void The_tables_load_one_a_frame_and_then_their_bundle_is_released()
    {
        using var game = Game();
        TextAsset? atCompletion = null;
        var wasAlive = false;
        // The callback loads the asset itself and notes at once whether it is alive, because by
        // the end of that step the bundle is already released.
        Tables.InitializeConfData(() => wasAlive = (atCompletion = LastTable()).IsAlive);

        game.Step(3);
        Assert.Empty(Tables.heroConfigMap.datas);
        game.Step();
        Assert.NotNull(Tables.heroConfigMap.GetHeroConfig(7));
        // 3 + 1 + 17 makes 21 steps, one short of completion; the next step runs the callback.
        game.Step(17);
        Assert.False(wasAlive);
        game.Step();

        Assert.True(wasAlive);
        Assert.False(atCompletion!.IsAlive);
        Assert.Equal("Hello", Tables.textConfigMap.GetConfig(1)!.en);
        Assert.DoesNotContain(game.Logged, line => line.Contains(".conf"));

        static TextAsset LastTable() =>
            AssetManager.Instance.LoadResource<TextAsset>("battle_config.asset/uitextjson.conf")!;
    }

    [Fact]
    public void Asking_again_only_answers_until_the_tables_are_disposed()
    {
        using var game = Game();
        Tables.InitializeConfData(null);
        game.Step(22);
        // Filling hero with no rows empties it, so a null for id 7 after 22 more steps proves that
        // nothing was read again.
        TestTables.Fill("hero");
        var answers = 0;

        Tables.InitializeConfData(() => answers++);
        // The answer is not immediate: it comes later than 0.05 s and no later than 0.15 s after
        // the request.
        game.StepSeconds(0.05f);
        Assert.Equal(0, answers);
        game.StepSeconds(0.1f);
        Assert.Equal(1, answers);
        game.Step(22);
        Assert.Null(Tables.heroConfigMap.GetHeroConfig(7));

        Tables.Dispose();
        Tables.InitializeConfData(() => answers++);
        game.Step(22);
        Assert.Equal(2, answers);
        Assert.NotNull(Tables.heroConfigMap.GetHeroConfig(7));
    }

    [Fact]
    public void The_scripts_first_screen_opens_when_it_can_read_the_last_table()
    {
        using var game = Game();
        game.Lua("XGame = {UILaunch = function() greeting = LanguageManager.Instance:Get(1) end}");

        GameManagerMain.Register();
        // One step more than the 22 that the tables need, so the script's launch function finds
        // its text already loaded.
        game.Step(23);

        Assert.Equal("Hello", game.Lua("return greeting"));
    }

    [Fact]
    public void A_missing_table_is_logged_and_the_rest_still_load()
    {
        using var game = TestGame.WithBundles(("battle_config.bundle/uitextjson.txt", "\"1\":{\"en\":\"Hello\"}"));
        var complete = false;

        Tables.InitializeConfData(() => complete = true);
        game.Step(22);

        Assert.True(complete);
        // The 21 complaints and the one table that is present add up to the 22 tables; completion
        // is still reported.
        Assert.Equal(21, game.Logged.Count(line => line.EndsWith("has no such table")));
        Assert.Equal("Hello", Tables.textConfigMap.GetConfig(1)!.en);
    }

    [Fact]
    public void The_sample_tables_reach_the_host_whole()
    {
        using var game = TestGame.Installed(TestPackage.Sample);
        Tables.InitializeConfData(null);
        game.Step(22);

        // The hero's image is an id in the model table, so this lookup fails if either table
        // arrives incomplete.
        var knight = Tables.heroConfigMap.GetHeroConfig(20000001)!;
        Assert.Equal("hero_briar_knight.prefab", Tables.modelConfigMap.GetModelConfig(knight.image)!.rootModel);
        Assert.NotNull(Tables.sceneConfigMap.GetConfig(1));
        Assert.DoesNotContain(game.Logged, line => line.Contains(".conf"));
    }

    /// <summary>
    /// hero is readable after the fourth step and uitextjson serves as the last table, so the two
    /// mark both ends of the loading.
    /// </summary>
    private static TestGame Game() =>
        TestGame.WithBundles(("tables/hero.yaml", "7: {type: 1}"), ("tables/uitextjson.yaml", "1: {en: Hello}"));
}
