/*
 * Checks how a summon effect brings a unit into a battle: where it stands, what it inherits, when
 * it leaves and which battle it joins. The tests build an effect with Summon or Arena.Effect, hand
 * it over with Arena.Give and let time pass with Arena.Run. The units are then read from the
 * arena's team index, which keeps the owner first and its summons after it in order of arrival.
 */
using static Thornmere.Host.Battle.RoleAttrType;

namespace Thornmere.Host.Tests;

public sealed class SummonTests : ArenaTest
{
    private static readonly List<int> Halves = [.. Enumerable.Repeat(5000, ConstDefine.AttrCount)];

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 0)]
    public void Summons_of_one_moment_each_join_with_shares_of_their_owners_attributes(int place, float x)
    {
        var (owner, target) = (Arena.Attacker((PDef, 101), (MDef, 103)), Arena.Fighter(CampType.Def, 5));
        owner.Index = 3;
        var effect = Summon(place);

        Arena.Give(owner, target, effect);
        Arena.Give(owner, target, effect);

        Assert.Equal(3, Arena.CurrTeamIndex.Count);
        // Half of 101 and of 103 are expected as 50 and 52, so 50.5 and 51.5 both go to the even
        // neighbour.
        var unit = Arena.CurrTeamIndex.GetAt(2).Value;
        Assert.Equal((8, 5000, 50, 52), (unit.Index, unit.GetAttr(CurrentHP), unit.GetAttr(PDef), unit.GetAttr(MDef)));
        AssertAt(x, 0, 0, unit);
    }

    [Fact]
    public void A_summon_falls_when_its_time_is_up_or_its_owner_dies()
    {
        var (owner, enemy) = (Arena.Attacker((MaxHP, 10)), Arena.Defender());
        var effect = Summon();
        Arena.Give(owner, enemy, effect);
        Arena.Run(1);
        Arena.Give(owner, enemy, effect);

        // The first unit is now 2.125 s old, past its time_dur of 2000 ms, and the second only
        // 1.125 s, so the owner and one unit remain.
        Arena.Run(1.125f);
        Assert.Equal(2, Arena.CurrTeamIndex.Count);
        Arena.Give(enemy, owner, Arena.Blow());
        Assert.Empty(Arena.CurrTeamIndex);
    }

    [Fact]
    public void A_fighter_turns_into_a_unit_that_takes_its_place_and_wakes_when_the_transformation_ends()
    {
        var hero = Arena.Defender();
        var transform = Arena.Effect(EffectKind.Transform, [], 500);
        List<List<int>> rows = [[(int)SummonMode.TurnInto, Arena.Hero(new())], Halves];

        Arena.Give(hero, hero, Arena.Effect(EffectKind.Summon, rows, 9000, e => e.sub_effect = [transform]));

        // The unit is found under the hero's own Id, so whoever looks the hero up by key now gets
        // the unit.
        var unit = Assert.IsType<SummonRole>(Arena.CurrHostileTeamIndex[hero.Id]);
        AssertAt(1, 0, 0, unit);
        Assert.Equal(-1, unit.Forward.X, precision: 4);
        Assert.False(unit.CanSelect);
        Arena.Run(0.5f);
        Assert.True(unit.CanSelect);
    }

    [Fact]
    public void A_headless_fighters_summon_joins_its_battle_and_not_the_shown_one()
    {
        var (owner, onScreen) = (Arena.Attacker(), new NoBattle());
        owner.Ctrl = Arena;
        ShownBattle.Field = onScreen;

        Arena.Give(owner, owner, Summon());

        var unit = Arena.CurrTeamIndex.GetAt(1).Value;
        Assert.Equal((Arena, true), (unit.Ctrl, unit.CanSelect));
    }

    private int Summon(int place = 1)
    {
        List<int> what = [(int)SummonMode.Summon, Arena.Hero(new() { time_dur = 2000 }), place, 20000];
        return Arena.Effect(EffectKind.Summon, [what, Halves], edit: e => e.eff_target = 0);
    }
}
