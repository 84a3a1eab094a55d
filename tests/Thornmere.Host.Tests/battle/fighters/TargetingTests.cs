/*
 * Checks whom a fighter's skills pick and hit, on a fixed field of two attackers and four
 * defenders. The constructor lays out the field, and each fighter goes by one letter, so that an
 * expected result is a short string such as "xwy". Group and rule tests ask GetRolesByType and
 * FilterTarget directly. Range tests go through Reached, which makes a sub-skill row, aims it at a
 * named fighter and spells out what GetSkillTargets returns, in order.
 */
using static Thornmere.Host.Battle.RoleAttrType;

namespace Thornmere.Host.Tests;

public sealed class TargetingTests : ArenaTest
{
    /// <summary>
    /// The letters run parallel to _all: Named and Spell translate between the two by position, so
    /// both must be changed together. A letter or fighter missing from them gives index -1 and
    /// throws.
    /// </summary>
    private const string Names = "ABwxyz";

    private readonly HeroPlayer[] _all;

    // A casts, from the origin towards +x. B is its ally; w, x, y and z hold the enemy's slots 0, 1, 2 and 7.
    public TargetingTests()
    {
        // With PDef as the attribute weighted here, the combat rules follow the PDef values below:
        // y with 40 is the highest and x with 10 the lowest.
        TestTables.Fill("attribute", new { id = (int)PDef, fight = 10000 });
        _all =
        [
            Arena.Fighter(CampType.Atk, 0),
            Arena.Fighter(CampType.Atk, -2),
            Arena.Fighter(CampType.Def, 2, 1, attrs: [(PDef, 30), (MAtk, 1500)]),
            Arena.Fighter(CampType.Def, 4, 0, new() { type = 3 }, (PDef, 10), (PAtk, 1600)),
            Arena.Fighter(CampType.Def, 4, 3, attrs: [(PDef, 40), (MAtk, 0)]),
            Arena.Fighter(CampType.Def, 7, 0.5f, new() { type = 3 }, (PDef, 20)),
        ];
        (Named('x').Index, Named('y').Index, Named('z').Index) = (1, 2, 7);
    }

    private HeroPlayer Caster => _all[0];

    [Theory]
    [InlineData(TargetGroup.Self, "A")]
    [InlineData(TargetGroup.Allies, "B")]
    [InlineData(TargetGroup.OwnSide, "AB")]
    [InlineData(TargetGroup.Enemies, "wxyz")]
    [InlineData(TargetGroup.Everybody, "ABwxyz")]
    [InlineData(TargetGroup.LockedTarget, "y")]
    [InlineData(TargetGroup.Attackers, "AB")]
    [InlineData(TargetGroup.Defenders, "wxyz")]
    [InlineData((TargetGroup)9, "")]
    public void A_group_holds_its_members_in_order_and_confusion_leaves_only_allies(TargetGroup group, string expected)
    {
        Caster.lockTarget = Named('y');
        Assert.Equal(expected, Spell(Caster.GetRolesByType(group)));

        // Confusion overrides the group asked for: even Self and the undefined group 9 then give
        // the ally B.
        Caster.AddState(RoleStateType.Confuse);
        Assert.Equal("B", Spell(Caster.GetRolesByType(group)));
    }

    [Theory]
    [InlineData(TargetRule.All, 0, "wxyz")]
    [InlineData(TargetRule.Nearest, 0, "w")]
    [InlineData(TargetRule.Farthest, 0, "z")]
    [InlineData(TargetRule.OfHeroType, 3, "xz")]
    [InlineData(TargetRule.HighestCombat, 0, "y")]
    [InlineData(TargetRule.LowestCombat, 0, "x")]
    [InlineData(TargetRule.HighestAttribute, (int)MAtk, "x")]
    [InlineData(TargetRule.HighestAttribute, (int)Thorns, "")]
    [InlineData(TargetRule.LowestAttribute, (int)PAtk, "y")]
    [InlineData(TargetRule.WithBuffType, 5, "w")]
    [InlineData(TargetRule.WithBuffId, 107, "w")]
    [InlineData(TargetRule.WithBuffSubType, 6, "w")]
    [InlineData(TargetRule.WithBuffSubType, 5, "")]
    [InlineData(TargetRule.FrontRow, 0, "wx")]
    [InlineData(TargetRule.BackRow, 0, "yz")]
    [InlineData(TargetRule.OfTableRow, 105, "y")]
    [InlineData(TargetRule.Healthiest, 0, "z")]
    [InlineData(TargetRule.MostWounded, 0, "w")]
    [InlineData(TargetRule.StraightestAhead, 0, "x")]
    [InlineData(TargetRule.RecordSource, 0, "B")]
    [InlineData(TargetRule.RecordTarget, 0, "")]
    [InlineData((TargetRule)20, 0, "")]
    public void A_rule_picks_among_the_enemies_without_touching_the_dice(TargetRule rule, int param, string expected)
    {
        // The different numbers 5 and 6 show that type and sub-type are not mixed up, as the
        // sub-type case with 5 must find nobody. The ids 105 and 107 in the cases rest on the
        // order of creation: y is the fifth fighter, and the mark is made after all six.
        var mark = Arena.Effect(EffectKind.Vanish, [], 9000, e => (e.buff_type, e.buff_type1) = (5, 6));
        Arena.Give(Caster, Named('w'), mark);
        // Health grows with the position, from a factor of 0 for w to 3000 for z, which settles
        // the two health rules.
        foreach (var (index, enemy) in _all[2..].Index())
            enemy.UpdateAttr(CurrentHP, 1000 * index);

        var picked =
            Caster.FilterTarget(TargetGroup.Enemies, rule, param, true, ActivateEffectData.Between(_all[1], null));

        // The letters are sorted first, so these cases fix who is picked but not in which order.
        Assert.Equal(expected, string.Concat(Spell(picked).Order()));
        Assert.Equal(0, Arena.RandomIndex);
    }

    [Theory]
    [InlineData(true, "yz")]
    [InlineData(false, "wxyz")]
    public void Chance_can_pick_anybody_who_is_eligible(bool checkState, string expected)
    {
        // w and x are each ineligible for a different reason, and only checkState makes that
        // count. A hundred picks give each eligible fighter ample chance to turn up.
        Named('w').isToDest = false;
        Named('x').AddState(RoleStateType.Exile);

        var picks = Enumerable.Range(0, 100)
            .Select(_ => Spell(Caster.FilterTarget(TargetGroup.Enemies, TargetRule.AnyOne, 0, checkState, default)));

        Assert.Equal(expected, string.Concat(picks.Distinct().Order()));
    }

    /// <summary>
    /// Sizes are in ten-thousandths: a radius of 30200 is 3.02 and takes in y, 3 away from x, but
    /// not z, about 3.04 away. Rectangles give full sizes, so 50000 by 30000 reaches 2.5 and 1.5 to
    /// either side. The aimed target leads the result even where the limit is 1, as "xw" shows,
    /// while a limit of 3 on the whole field gives "xwy".
    /// </summary>
    [Theory]
    [InlineData(RangeType.Single, new int[0], 9, "x")]
    [InlineData(RangeType.CircleAtTarget, new[] { 30200, 0 }, 9, "xwy")]
    [InlineData(RangeType.CircleAtTarget, new[] { 30200, 360 }, 1, "xw")]
    [InlineData(RangeType.CircleOnMap, new[] { 0, 0, 40000, 90 }, 9, "xz")]
    [InlineData(RangeType.CircleAtCaster, new[] { 60000, 60 }, 9, "xw")]
    [InlineData(RangeType.RectangleAtTarget, new[] { 50000, 30000, 0 }, 9, "xw")]
    [InlineData(RangeType.RectangleOnMap, new[] { 0, 0, 70000, 12000, 0 }, 9, "xz")]
    [InlineData(RangeType.RectangleAtCaster, new[] { 100000, 80000, 0 }, 9, "xwy")]
    [InlineData(RangeType.WholeField, new int[0], 3, "xwy")]
    [InlineData(RangeType.Piercing, new[] { 90000 }, 9, "")]
    public void A_hit_aimed_at_x_reaches_it_first_and_then_those_in_range(
        RangeType range, int[] shape, int most, string expected) =>
        Assert.Equal(expected, Reached('x', s =>
            (s.range_type, s.range_param, s.tar_num) = ((int)range, [.. shape], most)));

    [Fact]
    public void A_hit_aimed_at_nobody_passes_over_a_fighter_whose_id_is_0()
    {
        // The next fighter takes this id, so it must be set before the fighter is made.
        Arena.NextId = 0;
        Arena.Fighter(CampType.Def, 3);
        var sweep = SkillTables.SubSkill(Arena.SubSkill(0, s => (s.range_type, s.tar_num) = (6, 9)))!;
        var aimed = ActivateEffectData.Aimed(Caster, Named('x'), sweep);

        Assert.Equal([4, 3, 5, 6, 0], Caster.GetSkillTargets(aimed).Select(fighter => fighter.Id));
        Assert.Equal([3, 4, 5, 6], Caster.GetSkillTargets(aimed with { passiveTarget = null }).Select(one => one.Id));
    }

    /// <summary>
    /// The aim from the origin to y at (4, 3) has the direction (0.8, 0.6). From y, w lies 2.8 back
    /// along that line and 0.4 beside it, inside the half sizes 4 and 0.5. With directivity 1 the
    /// rectangle lies along x instead, and w is 2 beside it.
    /// </summary>
    [Theory]
    [InlineData(0, "yw")]
    [InlineData(1, "y")]
    public void A_rectangle_lies_along_the_aim_unless_the_skill_goes_straight_ahead(int directivity, string expected) =>
        Assert.Equal(expected, Reached('y', s =>
            (s.range_type, s.range_param, s.tar_num, s.directivity) = (4, [80000, 10000, 0], 9, directivity)));

    [Fact]
    public void A_hit_goes_on_through_its_targets_while_they_die()
    {
        Caster.UpdateAttr(PAtk, 99999);
        var sweep = SkillTables.SubSkill(Arena.SubSkill(Arena.Blow(), s => (s.range_type, s.tar_num) = (6, 9)))!;
        var cast = ActivateEffectData.Aimed(Caster, Named('y'), sweep);

        // Each blow kills and so takes a fighter out of the index while the targets are still
        // being worked through; none may be skipped for that.
        Caster.HitTargets(cast);

        Assert.Empty(Arena.CurrHostileTeamIndex);
        Assert.Equal([5, 3, 4, 6], cast.hurtTargetIds);
    }

    [Fact]
    public void The_area_is_announced_while_ranges_are_being_debugged()
    {
        List<object?> drawn = [];
        EventManager.Regist(EventType.DEBUG_SKILL_RANGE, drawn.Add);
        // Made while the switch is still off, this call must add nothing to drawn, which in the
        // end holds a single outline.
        Reached('x', _ => { });
        AppConstLua.DebugSkillRange = true;

        Reached('x', s => (s.range_type, s.range_param) = (4, [40000, 20000, 30]));

        var outline = new SkillRange(SkillRange.Shape.Rectangle, new(4, 0, 0), Vector3.UnitX, new(2, 1), 30);
        Assert.Equal([outline], drawn);
    }

    /// <summary>
    /// The sub-skill is made with 0 in place of an effect, as only the choice of targets matters
    /// here.
    /// </summary>
    private string Reached(char aimed, Action<SkillConfig> edit) => Spell(Caster.GetSkillTargets(
        ActivateEffectData.Aimed(Caster, Named(aimed), SkillTables.SubSkill(Arena.SubSkill(0, edit))!)));

    private HeroPlayer Named(char name) => _all[Names.IndexOf(name)];

    private string Spell(List<HeroPlayer> fighters) =>
        string.Concat(fighters.Select(one => Names[Array.IndexOf(_all, one)]));
}
