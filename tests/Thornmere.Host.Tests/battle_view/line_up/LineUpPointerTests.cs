/*
 * Drives the line-up with a simulated pointer and checks how heroes and defenders react. The
 * constructor registers Lua callbacks that write into the global table heard, then opens heroes 1,
 * 2 and 3 on slots 0, 1 and 3. Tests use Press, Move and Release, or Game.Click, and compare Team,
 * the actors' places and Heard. Heard keeps growing during a test, so later assertions contain the
 * earlier reports.
 */
namespace Thornmere.Host.Tests;

public sealed class LineUpPointerTests : LineUpTest
{
    private static readonly Vector3 Behind = new(0, 0, 6);

    public LineUpPointerTests()
    {
        Game.Lua("""
            heard = {}
            local lineUp = ArrayArmyManager.Instance
            lineUp:RegistHeroChange(function(id) heard[#heard + 1] = "removed " .. id end)
            lineUp:RegistDefClick(function(text) heard[#heard + 1] = "tapped " .. text end)
            """);
        Open(1, 2, 0, 3, 0);
    }

    private string Heard => (string)Game.Lua("return table.concat(heard, ', ')")!;

    [Theory]
    [InlineData(0)]
    [InlineData(1.3f)]
    public void A_tap_takes_a_hero_off_even_when_the_pointer_slips_a_little(float slip)
    {
        Press(Slot(1));
        // A slip of 1.3 is less than half the 3 units between slots, so the pointer is still
        // nearest to slot 1 and the release counts as a tap.
        Move(Slot(1) + new Vector3(slip, 0, 0));
        Release();

        AssertStanding(1, 0, 0, 3, 0);
        Assert.Equal("removed 2", Heard);
        Assert.Equal(["green", "gray", "gray", "green", "gray"], Halos);
        Assert.Equal(4, InUse("dummy"));
    }

    [Fact]
    public void A_drag_onto_another_hero_previews_the_swap_and_then_makes_it()
    {
        Press(Slot(0));
        Move(Slot(1));
        // The drag moves the actor's child, while the preview moves the other actor's own node;
        // the published team stays as it was until the release.
        AssertNear(Slot(1), ActorOf(1).Node.Child(0).Position, 0.05f);
        AssertNear(Slot(0), ActorOf(2).Node.Position);
        Assert.Contains("highlight", ShownChildren(Marker(1)));
        Assert.Equal([1, 2, 0, 3, 0], Team);

        Release();
        AssertStanding(2, 1, 0, 3, 0);
        Assert.Equal(["gold", "green", "gray", "green", "gray"], Halos);
        Assert.DoesNotContain("highlight", ShownChildren(Marker(1)));
        Assert.Equal("", Heard);

        // The others can be picked up again.
        Game.Click(OnScreen(Slot(3)));
        // Heard holds this removal alone, so the swap before it was not reported as one.
        Assert.Equal("removed 3", Heard);
    }

    [Theory]
    [InlineData(2, false, new long[] { 1, 0, 2, 3, 0 })]
    [InlineData(2, true, new long[] { 1, 0, 2, 3, 0 })]
    [InlineData(3, true, new long[] { 1, 2, 0, 3, 0 })]
    [InlineData(1, true, new long[] { 1, 2, 0, 3, 0 })]
    [InlineData(1, false, new long[] { 1, 2, 0, 3, 0 })]
    public void An_empty_slot_keeps_a_hero_that_overshoots_it_and_any_other_miss_changes_nothing(
        int over, bool leaveAgain, long[] expected)
    {
        Press(Slot(1));
        // Leaving the slot first makes the gesture a drag, so that coming back to slot 1 puts the
        // hero down instead of taking it off.
        Move(Slot(1) + Behind);
        Move(Slot(over));
        if (leaveAgain)
            Move(Slot(over) + Behind);
        Release();

        AssertStanding(expected);
        Assert.Equal("", Heard);
    }

    [Fact]
    public void A_press_on_a_defender_is_reported_wherever_it_is_released()
    {
        Game.Click(OnScreen(new Vector3(2, 0, 0)));
        Game.Drag(OnScreen(new Vector3(8, 0, 0)), OnScreen(Slot(2)));
        Game.Click(OnScreen(Slot(2)));

        // Row 11 at level 5 is reported as 11005 and row 12 at level 120 as 12120; the click on
        // the empty slot 2 adds nothing.
        Assert.Equal("tapped 11005, tapped 12120", Heard);
        AssertNear(new Vector3(8, 0, 0), ActorOf(102).Node.Child(0).Position);
    }

    [Fact]
    public void A_hero_whose_first_team_is_another_stays_put_when_tapped_or_toggled()
    {
        var secondGroup = new Vector3(0, 0, -12);
        LineUp.ReturnHome();
        TestField.Formation(BattleType.DeadRising, 1, 0, 0, 0, 0, 0, 1, 2, 0, 0);
        LineUp.OpenArray(forbattle: true, (int)BattleType.DeadRising, null, 1);
        Settle();

        Game.Click(OnScreen(Slot(1) + secondGroup));
        LineUp.CreatePlayerToArray(1);
        Settle();
        // Hero 1 also stands in the first team, so neither the tap nor the toggle takes it out of
        // the second, although one removal is reported.
        Assert.Equal([0, 1, 2, 0, 0], Team);
        Assert.Equal("removed 1", Heard);

        // The tap let go of the hero, so the next one is a tap of its own.
        Game.Click(OnScreen(Slot(2) + secondGroup));
        Assert.Equal([0, 1, 0, 0, 0], Team);
        Assert.Equal("removed 1, removed 2", Heard);
    }

    [Fact]
    public void Closing_in_mid_drag_leaves_nothing_stuck_to_the_pointer()
    {
        Press(Slot(0));
        Move(Slot(1));
        LineUp.ReturnHome();
        // Comes after the close; a hero still held by the pointer would follow the Move made after
        // reopening.
        Release();
        Open(1, 2, 0, 3, 0);
        Move(Slot(4));

        AssertStanding(1, 2, 0, 3, 0);
        foreach (var slot in new[] { 0, 1, 3 })
            Game.Click(OnScreen(Slot(slot)));
        Assert.Equal("removed 1, removed 2, removed 3", Heard);
    }

    /// <summary>Where the chest of somebody standing at a point is seen.</summary>
    private static Vector2 OnScreen(Vector3 feet) => Camera.Main!.WorldToScreen(feet + Vector3.UnitY).XY();

    private void Press(Vector3 feet)
    {
        Game.Input.MoveTo(OnScreen(feet));
        Game.Input.Press();
        // The frames spent here let the press be handled before the pointer moves on.
        Settle();
    }

    private void Move(Vector3 feet)
    {
        Game.Input.MoveTo(OnScreen(feet));
        Settle();
    }

    private void Release()
    {
        Game.Input.Release();
        Settle();
    }
}
