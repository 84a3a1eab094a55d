/*
 * Steps fights of the sample game to a chosen point and checks who wins, how long it takes, what a
 * hit does and which fighters took the field; a last test checks the tables themselves. Each test
 * opens a game of its own. A battle gets a callback that steps that game, and it runs until Won is
 * no longer null. Fight wraps this for tests that need just the outcome.
 */
namespace Thornmere.Host.Tests;

public sealed class CastTests
{
    [Fact]
    public void The_first_level_takes_half_a_minute_and_the_boss_falls_only_to_a_levelled_team()
    {
        using var game = TestGame.SampleAtCamp();

        var first = Fight(game, level: 1, heroLevel: 1);
        Assert.True(first.Won);
        // Half a minute give or take twelve seconds: 30 - 12 = 18 and 30 + 12 = 42.
        Assert.InRange(first.Seconds, 18, 42);
        Assert.False(Fight(game, level: 4, heroLevel: 1).Won);
        Assert.False(Fight(game, level: 6, heroLevel: 4).Won);
        Assert.True(Fight(game, level: 6, heroLevel: 8).Won);
    }

    [Fact]
    public void Slime_slows_a_hero_without_stopping_them()
    {
        using var game = TestGame.SampleAtCamp();
        var battle = new SampleBattle(() => game.Step(), level: 1, heroLevel: 1, team: [5, 0, 0, 0, 0]);
        // A decided battle ends the wait too, so a slime that never slows the hero fails the check
        // below instead of leaving the wait without an end.
        game.StepUntil(() => battle.Won is not null || RoleManager.Instance.CurrTeam[0] is { Quicken: < 1 });

        Assert.Equal(0.7f, RoleManager.Instance.CurrTeam[0]!.Quicken, precision: 3);
    }

    [Fact]
    public void The_other_heroes_dash_transform_and_summon_their_way_through_the_chapter()
    {
        using var game = TestGame.SampleAtCamp();
        var fielded = new HashSet<int>();

        for (var level = 3; level <= 6; level++)
        {
            var battle = new SampleBattle(() => game.Step(), level, heroLevel: level + 2, team: [5, 4, 7, 6, 8]);
            game.StepUntil(() =>
            {
                // Gathered at every step, because a fighter who stands on the field for just part
                // of the battle would be missed by a look at its end.
                fielded.UnionWith(RoleManager.Instance.CurrTeamIndex.Values.Select(fighter => fighter.Cid));
                return battle.Won is not null;
            });
            Assert.True(battle.Won);
        }

        Assert.Superset(new HashSet<int> { 20000102, 20000103 }, fielded);
    }

    [Fact]
    public void The_tables_use_every_effect_kind_and_every_way_of_delivering_a_hit()
    {
        using var game = TestGame.Sample();
        // The expression sees each table row as row, and its distinct values become the keys of
        // seen. They are sorted because pairs gives no fixed order.
        string Distinct(string table, string expression) => (string)game.Lua($$"""
            local seen, list = {}, {}
            for _, row in pairs(require "Table.{{table}}") do seen[{{expression}}] = true end
            for value in pairs(seen) do list[#list + 1] = value end
            table.sort(list)
            return table.concat(list, " ")
            """)!;

        Assert.Equal(string.Join(' ', Enumerable.Range(1, 20)), Distinct("skilleffect", "row.eff_type"));
        // The first condition that holds names the row. Lua lists start at 1, so bullet 0 is read
        // as item 1, "instant", and bullet 3 as item 4, "pet".
        Assert.Equal("beam bouncing dash instant pet piercing projectile returning", Distinct("subskill", """
            row.bullet_line ~= "" and "beam" or row.bullet_mode == 1 and "bouncing"
            or row.range_type == 7 and "piercing"
            or row.bullet_type == 2 and "returning" or ({ "instant", "projectile", "dash", "pet" })[row.bullet + 1]
            """));
    }

    private static SampleBattle Fight(TestGame game, int level, int heroLevel)
    {
        var battle = new SampleBattle(() => game.Step(), level, heroLevel);
        game.StepUntil(() => battle.Won is not null);
        return battle;
    }
}
