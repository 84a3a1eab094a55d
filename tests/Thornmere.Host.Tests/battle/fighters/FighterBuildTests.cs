/*
 * Checks how a fighter's attributes, skills and starting values are worked out from table rows and
 * the data of one hero. The constructor fills the level, quality and power tables with round
 * numbers; a test then adds the rows it needs and builds a HeroRole or SkillGroupInfo from them.
 * The tables must be filled first, since the fighter reads them while it is built. Later calls to
 * UpdateData, SetTemp and Update show which values are worked out again.
 */
using static Thornmere.Host.Battle.RoleAttrType;

namespace Thornmere.Host.Tests;

public sealed class FighterBuildTests : ArenaTest
{
    /// <summary>
    /// Shares are in ten-thousandths, so a fighter with this row has exactly its level's
    /// attributes. The list is shared by the tests, so a test that changes a share spreads it into
    /// a new list first.
    /// </summary>
    private static readonly List<int> Whole = [.. Enumerable.Repeat(10000, ConstDefine.AttrCount)];

    // Every attribute of a level is 100 x the level; quality 1 adds a quarter and then 7 to the hit points.
    public FighterBuildTests()
    {
        foreach (var (table, first) in new[] { ("heroattribute", 20200000), ("monsterattribute", 21500000) })
        {
            // Index 0 holds the level itself, and every other index holds 100 times the level.
            TestTables.Fill(table, Enumerable.Range(1, 9).Select(lv =>
                new { id = first + lv, attrs = Whole.Select((_, i) => i == 0 ? lv : 100 * lv) }));
        }

        TestTables.Fill("qualityup", """
            [{"id": 21700000}, {"id": 21700001, "Growth": [[2, 2500]], "addGrowth": [[2, 7]]}]
            """);
        // The second weight, 20040, counts as 2.00 and not 2.004, as the power test shows.
        TestTables.Fill("attribute", """[{"id": 2, "fight": 2500}, {"id": 3, "fight": 20040}]""");
    }

    [Fact]
    public void Base_attributes_come_from_level_quality_and_the_rows_shares()
    {
        // The share of -1 must give 0 and not a negative attribute. The hpRatio of 5000 starts the
        // fighter at half of its 1014 hit points, which is 507.
        var row = new HeroConfig { level = 4, attrs = [.. Whole] };
        (row.attrs[(int)MaxHP], row.attrs[(int)MAtk]) = (20000, -1);

        var hero = new HeroRole(CampType.Atk, new() { heroUnid = Arena.Hero(row), HGradeClass = 1, hpRatio = 5000 });

        // Hit points: 2 x (1.25 x 400 + 7). Power: 0.25 x 1014 + 2.00 x 400.
        Assert.Equal([4, 507, 1014, 400, 0], hero.attributes[..5]);
        // The sum is 253.5 + 800 = 1053.5, cut to 1053. An uncut weight of 2.004 would have given
        // 1055.
        Assert.Equal((1053, 2f), (hero.Combat, hero.Quicken));
    }

    [Fact]
    public void An_id_in_both_tables_is_a_scaled_monster_on_the_defending_side_only()
    {
        var id = Arena.Hero(new() { attrs = Whole });
        TestTables.Fill("monster", new HeroConfig { id = id, attrs = Whole });
        // The one value in the list is index 0, the level, so both fighters are built at level 2
        // although neither row names one.
        var data = new RoleBaseData { heroUnid = id, RoleAttrType = [2], attrRatio = 5025 };

        Assert.Equal([200, 200, 200, 200, 200, 200], new HeroRole(CampType.Atk, data).attributes[2..8]);
        // 50.25% of 200 is 100.5, cut to 100. The last attribute of the range is not scaled.
        Assert.Equal([100, 100, 100, 100, 100, 200], new HeroRole(CampType.Def, data).attributes[2..8]);
    }

    [Fact]
    public void Missing_rows_are_logged_and_throw_nothing()
    {
        _ = new HeroRole(CampType.Atk, new() { heroUnid = 5 });
        var id = Arena.Hero(new() { level = 3, ord_skill = 6 });
        var hero = new HeroRole(CampType.Atk, new() { heroUnid = id });

        // The row has no shares, and the fighter then gets its level's attributes whole: 3 x 100.
        Assert.Equal(300, hero.GetAttr(PAtk));
        Assert.Contains("no role config id:5", Arena.Logged);
        Assert.Contains($"attrs is empty config id:{id}", Arena.Logged);
        Assert.Contains(Arena.Logged, line => line.StartsWith("skill.conf has no row 6"));
    }

    [Theory]
    [InlineData(true, new[] { 5, 1, 8, 3, 6, 7, 10 })]
    [InlineData(false, new[] { 5, 1, 8, 3, 6, 7, 9, 10 })]
    public void Skills_are_the_rows_with_exclusive_swaps_and_runes_then_the_common_ones_and_the_factions(
        bool inBattle, int[] expected)
    {
        // Skill 1 lists itself as well as 8 among its triggered skills, and must still appear only
        // once.
        TestTables.Fill("skill", Enumerable.Range(1, 10).Select(id =>
            new SkillGroupConfig { id = id, type = 1, trigger_skill = id == 1 ? [1, 8] : [] }));
        // Level 4 lies between the steps 2 and 5 of skill_one, so the middle entries count. Skill
        // 2 becomes 5 in its place; 6 is paired with 99, which the hero lacks, and is added after
        // the row's skills; 4 has no partner and is dropped.
        TestTables.Fill("exclusive", """
            {"id": 1, "attrss": [[3, 1, 100], [4, 2, 1005]], "attrss_plus": [1250, 500], "skill_one": [1, 2, 5],
             "skill_start": [[], [5, 6], []], "skill_change": [[], [2, 99, 4], []]}
            """);
        TestTables.Fill("discretedata", """[{"id": 90000001, "param": [[7]]}, {"id": 90000004, "param": [[9]]}]""");
        TestTables.Fill("camp", """{"id": 1, "type": 2, "buff": 10}""");
        var row = new HeroConfig { level = 1, attrs = Whole, camp = 2, role_type = 3, equip_one = 1 };
        (row.skillArray, row.ord_skill, Arena.InDungeon) = ([2, 1, 4], 3, inBattle);

        var hero = new HeroRole(CampType.Atk, new() { heroUnid = Arena.Hero(row), heroExclusiveLv = 4 });

        Assert.Equal(expected, hero.skills.Select(group => group.Id));
        // Four levels of 1250 make a half, so the flat 100 becomes 150. The share is 1005 + 4 x
        // 500 = 3005, and 30.05% of 100 is cut to 30.
        Assert.Equal((100 + 150, 100 + 30), (hero.GetAttr(PAtk), hero.GetAttr(MAtk)));
    }

    [Fact]
    public void Levelling_a_hero_raises_its_attributes_and_unlocks_the_next_tier()
    {
        int[] tiers = [Arena.SubSkill(0), Arena.SubSkill(0), Arena.SubSkill(0)];
        var skill = Arena.Active(ActiveSkillKind.NormalAttack, [], g =>
            (g.unlock, g.fight, g.subskill) = ([2, 5, 9], [0, 0, 0], [[tiers[0]], [tiers[1]], [tiers[2]]]));
        var id = Arena.Hero(new() { level = 1, attrs = Whole, ord_skill = skill });
        var hero = new HeroRole(CampType.Atk, new() { heroUnid = id });
        // At level 1 not even the first tier, which needs level 2, is unlocked, so the skill
        // cannot be used.
        Assert.False(hero.normalSkill!.CanExe());

        hero.UpdateData(new() { HGradeInt = 6 });

        // Level 6 has passed the steps 2 and 5 but not 9, so the second tier is in use.
        Assert.Equal((6, 600, tiers[1]), (hero.GetAttr(Lv), hero.GetAttr(PAtk), hero.normalSkill.Fist!.Id));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(7, 0)]
    [InlineData(30, 1)]
    public void A_tier_unlocked_from_level_0_has_its_sub_skills(int level, int tier)
    {
        int[] tiers = [Arena.SubSkill(0), Arena.SubSkill(0)];
        // An unlock level of 0 is a real step, open from the start, and must not be taken for a
        // missing one. Level 30 shows that a step opens at its own level.
        var id = Arena.Active(ActiveSkillKind.NormalAttack, [], g =>
            (g.unlock, g.fight, g.subskill) = ([0, 30], [0, 0], [[tiers[0]], [tiers[1]]]));
        var group = new SkillGroupInfo(ConfigMap.Instance.skillGroupConfigMap.GetConfig(id)!);

        group.ResetByRoleLv(level);

        Assert.Equal((true, tiers[tier]), (group.IsActive, group.Fist?.Id));
    }

    [Fact]
    public void Equipment_grows_with_its_stars_and_the_wearers_faction_and_can_be_taken_off()
    {
        TestTables.Fill("goods", """{"id": 1, "type": 2}""");
        TestTables.Fill("equip", """{"id": 1, "attribute": [[3, 1, 101], [4, 2, 1010]], "camp_other_value": 5000}""");
        var id = Arena.Hero(new() { level = 1, attrs = Whole, camp = 2 });
        var hero = new HeroRole(CampType.Atk, new() { heroUnid = id, equips = [Wear(faction: 1, stars: 2)] });
        // Each star adds a tenth: 101 x 1.2 = 121.2, cut to 121, and 1010 x 1.2 = 1212, or 12.12%
        // of 100, cut to 12.
        Assert.Equal((221, 112), (hero.GetAttr(PAtk), hero.GetAttr(MAtk)));

        hero.UpdateData(new() { HGradeInt = 1, equips = [Wear(faction: 2, stars: 3)] });
        // The matching faction adds its half to the stars' three tenths: 101 x 1.8 = 181.8, cut to
        // 181, and 18.18% of 100, cut to 18.
        Assert.Equal((281, 118), (hero.GetAttr(PAtk), hero.GetAttr(MAtk)));

        // An entry without an item takes the equipment off. The new values replace the old ones,
        // so nothing remains of the earlier bonuses.
        hero.UpdateData(new() { HGradeInt = 1, equips = [new WearInfo()] });
        Assert.Equal((100, 100), (hero.GetAttr(PAtk), hero.GetAttr(MAtk)));

        static WearInfo Wear(int faction, int stars) =>
            new() { item = new() { goodsUnid = 1, otherUnionId = faction, starClassInt = stars } };
    }

    [Theory]
    [InlineData(BattleType.Chapter, CampType.Atk, 75, 30)]
    [InlineData(BattleType.Chapter, CampType.Def, 75, 40)]
    [InlineData(BattleType.NormalArena, CampType.Atk, 75, 25)]
    [InlineData(BattleType.TryPlay, CampType.Atk, 150, 100)]
    public void The_kind_of_battle_decides_the_hit_points_and_rage_to_start_with(
        BattleType type, CampType side, int hp, int rage)
    {
        TestTables.Fill("duplication", """{"id": 1, "level_energy": 30, "level_energy2": 40}""");
        var id = Arena.Hero(new() { level = 1, attrs = Whole });
        var hero = new HeroRole(side, new() { heroUnid = id, hpRatio = 5000, energyRatio = 2500 });
        Arena.Type = type;

        // The 50 extra hit points raise the maximum to 150 before the ratio is applied, hence 75.
        // The battle type is set only after the hero is built, so the starting values must be
        // settled in this call.
        hero.SetTemp([.. Whole.Select((_, i) => i == (int)MaxHP ? 50 : 0)], null);

        Assert.Equal((hp, rage), (hero.GetAttr(CurrentHP), hero.GetAttr(CurrentRage)));
    }

    [Fact]
    public void A_long_step_regenerates_one_second_at_a_time_and_a_disposed_fighter_is_still()
    {
        var hero = Arena.Attacker((RegenHP, 10), (BeHealEnh, 5000));
        var raised = Arena.Watch(hero, EventType.DESTROY);
        // The value is held at 0, since the first regeneration of 10 x 1.5 brings it to 15 and not
        // to 10.
        hero.UpdateAttr(CurrentHP, -5);

        hero.Update(3);
        Assert.Equal(15, hero.GetAttr(CurrentHP));
        // A step of no length still heals once, because the time left over from the step of 3 is
        // kept.
        hero.Update(0);
        hero.Dispose();
        hero.Dispose();
        hero.Update(1);

        Assert.Equal(30, hero.GetAttr(CurrentHP));
        // The second Dispose must not raise the event again.
        Assert.Single(raised);
    }
}
