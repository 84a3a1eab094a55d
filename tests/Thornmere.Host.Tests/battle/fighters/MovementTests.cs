/*
 * Checks where fighters end up when effects, arcs and walking move them. Most tests place
 * fighters, start a movement, run the arena's clock and compare positions; the arc test steps a
 * BattleTween directly. Distances and speeds in rows are in ten-thousandths of a unit, and times
 * are in milliseconds.
 */
using static Thornmere.Host.Battle.RoleAttrType;

namespace Thornmere.Host.Tests;

public sealed class MovementTests : ArenaTest
{
    // The holder stands at (3, 0, 4) facing -x, so its right is +z; the source stands at the origin facing +x.
    [Theory]
    [InlineData(ShiftDirection.Left, 500, false, 3, 0, 3)]
    [InlineData(ShiftDirection.Right, 500, false, 3, 0, 5)]
    [InlineData(ShiftDirection.Up, 500, false, 3, 1, 4)]
    [InlineData(ShiftDirection.Down, 500, false, 3, -1, 4)]
    [InlineData(ShiftDirection.BeforeTarget, 500, false, 1, 0, 4)]
    [InlineData(ShiftDirection.BehindTarget, 500, false, 5, 0, 4)]
    [InlineData(ShiftDirection.AwayFromTarget, 500, false, 3, 0, 4)]
    [InlineData(ShiftDirection.AwayFromSource, 500, false, 3.6f, 0, 4.8f)]
    [InlineData(ShiftDirection.AwayFromSource, 500, true, 4, 0, 4)]
    [InlineData(ShiftDirection.AwayFromSource, -1, false, 5.4f, 0, 7.2f)]
    [InlineData(ShiftDirection.AwayFromSource, 20000, true, 20, 0, 4)]
    [InlineData(ShiftDirection.TowardsSource, 500, false, 2.4f, 0, 3.2f)]
    [InlineData(ShiftDirection.TowardsSource, 5000, false, 1.2f, 0, 1.6f)]
    [InlineData(ShiftDirection.TowardsHitPoint, 500, true, 1.2f, 0, 4)]
    public void A_displacement_at_two_units_a_second_with_a_gap_of_two_ends_on_the_field(
        ShiftDirection direction, int milliseconds, bool keepsDepth, float x, float y, float z)
    {
        var (source, holder) = (Arena.Fighter(CampType.Atk, 0), Arena.Fighter(CampType.Def, 3, 4));
        // Direction, speed of 2, time and gap of 2. For 500 ms that is 1 unit: the holder is 5
        // from the source along (0.6, 0, 0.8), so moving away ends at (3.6, 0, 4.8). Moving
        // towards the source for 5000 ms would cover 10 units but stops 2 short of it.
        List<int> row = [(int)direction, 20000, milliseconds, 20000];
        var effect = Arena.Effect(EffectKind.Displacement, [row], edit: e => e.eff_level = keepsDepth ? 1 : 0);

        Arena.Give(source, holder, effect);
        Assert.True(holder.isShift);
        // Longer than the longest row, whose 20 s would carry the holder 40 units; it stops at x =
        // 20.
        Arena.Run(21);

        AssertAt(x, y, z, holder);
        Assert.False(holder.isShift);
    }

    [Theory]
    [InlineData(false, -3)]
    [InlineData(true, -1)]
    public void A_displacement_without_speed_is_a_late_blink_that_a_new_battle_cancels(bool reset, float x)
    {
        var holder = Arena.Attacker();
        Arena.Give(holder, holder, Arena.Effect(EffectKind.Displacement, [[6, 0, 0, 20000]]));
        // The blink is not immediate: the fighter is still in place after 0.625 s and moves within
        // the next 0.125 s.
        Arena.Run(0.625f);
        AssertAt(-1, 0, 0, holder);

        // A reset must also drop the pending blink, or it would move the fighter in the next
        // battle.
        if (reset)
            holder.InitState();
        Arena.Run(0.125f);

        AssertAt(x, 0, 0, holder);
    }

    [Fact]
    public void A_knock_up_is_an_arc_backwards_that_no_other_move_interrupts()
    {
        var holder = Arena.Defender();
        Arena.Give(holder, holder, Arena.Effect(EffectKind.KnockUp, [[1000, 30000, 20000]], 1000));
        // This push would carry the holder much further than the arc does, so the positions below
        // show that it was ignored.
        holder.BackOff(9, 0.1f);

        Arena.Run(0.5f);
        // Half way through, the holder is at the full height of 3 and has covered 1 of the 2 units
        // backwards.
        AssertAt(2, 3, 0, holder);
        Arena.Run(0.625f);
        AssertAt(3, 0, 0, holder);
    }

    [Theory]
    [InlineData(TweenType.LeftParabola, 2)]
    [InlineData(TweenType.RightParabola, -2)]
    public void A_sideways_arc_without_a_height_bulges_by_half_its_length(TweenType type, float z)
    {
        var node = new SceneObject().Node;

        // With an arch of 0 the bulge is half of the length of 4, so 2 at the midpoint. Moving
        // along +x, left is +z.
        new BattleTween(node, type, new Vector3(4, 0, 0), duration: 1, arch: 0).Update(0.5f);

        Assert.Equal(new Vector3(2, 0, z), node.Position);
    }

    [Theory]
    [InlineData(-0.1f, 0)]
    [InlineData(-1, -1)]
    public void A_walk_in_ends_with_the_step_that_passes_the_place(float place, float end)
    {
        var fighter = Arena.Attacker((MoveSpeed, 20000));
        var raised = Arena.Watch(fighter, EventType.MOVE_DEST);
        fighter.SetDest(new Vector3(place, 0, 0));
        fighter.SetPlayerState(ActionType.Shift);

        Arena.Run(1);

        // The fighter is not put back on the place it passed: aiming at -0.1 it stops at 0.
        // Starting on the place, it does not move but still reports its arrival.
        AssertAt(end, 0, 0, fighter);
        Assert.Single(raised);
    }

    [Fact]
    public void A_pet_has_its_owners_attributes_and_jumps_to_it_when_left_behind()
    {
        var owner = Arena.Fighter(CampType.Atk, 6, row: new() { pet_follow = [Arena.Hero(new())] });
        var pet = Assert.Single(owner.pets);
        Arena.Embody(pet);
        pet.SetPlayerState(ActionType.Follow, isInit: true);
        // Set after the pet was built, so the pet must read its owner's attributes live and not
        // copy them.
        owner.UpdateAttr(MoveSpeed, 20000);

        // At a speed of 2 the pet could walk only 0.2 units in this step, so reaching x = 6 takes
        // a jump.
        pet.Update(0.1f);

        AssertAt(6, 0, 0, pet);
        Assert.Equal((2, 1000), (pet.MoveSpeed, pet.GetAttr((int)PAtk)));
    }
}
