/*
 * Works buttons, toggles, sliders and dropdowns through simulated pointer and keys, and checks
 * what they show and report. Listeners write to the shared Heard list, so one comparison proves
 * the order of the reports and that there were no others. ToggleAt and DropdownAt build the
 * controls from plain boxes, and the pixel positions in the tests follow from the sizes given
 * there.
 */
namespace Thornmere.Engine.Tests;

public sealed class ControlTests : ControlWorld
{
    [Fact]
    public void A_face_shows_each_state_by_its_sprite_or_else_its_tint()
    {
        var button = ButtonOn(Box(0, 0, 100, 100), "clicked");
        var face = button.Get<Image>()!;
        button.PressedSprite = new Sprite(Texture.White);

        MoveTo(50, 50);
        Assert.Equal((null, button.HoverTint), (face.StandIn, face.Tint));
        PressAt(50, 50);
        Assert.Equal((button.PressedSprite, Color.White), (face.StandIn, face.Tint));
        // Releasing away from the button must not click it. Heard is checked only at the end, so
        // it covers this release as well as the click on the disabled button.
        MoveTo(300, 50);
        Release();
        Assert.Equal((null, Color.White), (face.StandIn, face.Tint));

        button.Interactable = false;
        Click(50, 50);
        Assert.Equal(button.DisabledTint, face.Tint);
        Assert.Empty(Heard);
    }

    [Fact]
    public void A_group_keeps_one_toggle_on_also_among_hidden_ones()
    {
        var group = Page.Object.Add<ToggleGroup>();
        var (a, b) = (ToggleAt(0, "a", group), ToggleAt(100, "b", group));

        Click(50, 50);
        // The second click would turn off the only toggle that is on, so it is refused and reports
        // nothing. Later the hidden toggle is still turned off, and reports so before the new one
        // does.
        Click(50, 50);
        a.Object.Active = false;
        Click(150, 50);
        Assert.Equal(["a True", "a False", "b True"], Heard);
        Assert.Equal((false, true), (a.CheckMark!.Enabled, b.CheckMark!.Enabled));

        group.AllowsNone = true;
        Click(150, 50);
        Assert.Null(group.Chosen);
    }

    [Fact]
    public void A_copy_of_a_group_has_its_own_choice()
    {
        var holder = Box(0, 0, 200, 100);
        var original = ToggleAt(0, "a", holder.Object.Add<ToggleGroup>());
        // The toggle is made on the page and must move below the holder to be copied with it.
        original.Node.SetParent(holder);
        original.IsOn = true;

        var copy = holder.Object.Copy(Page);

        // The copied group must point to the copied toggle, and that one being on must not turn
        // the original off.
        Assert.Same(copy.FindBelow<Toggle>(), copy.Get<ToggleGroup>()!.Chosen);
        Assert.True(original.IsOn);
    }

    [Fact]
    public void A_slider_follows_presses_drags_and_arrows_within_its_bounds()
    {
        var slider = Box(100, 0, 200, 40).Object.Add<Slider>();
        (slider.Knob, slider.Fill) = (Box(-20, 0, 40, 40, slider.Node), Box(0, 0, 0, 40, slider.Node));
        (slider.Max, slider.WholeNumbers) = (20, true);
        slider.Changed.Add(value => Heard.Add($"{value}"));

        // The track runs from 100 to 300 with 10 pixels to a step: 52 pixels in is 5.2, rounded to
        // 5, which puts the knob at 150.
        Click(152, 20);
        Assert.Equal((150, 50), (slider.Knob.Position.X, slider.Fill.Width));

        // This press lands on the knob, 15 pixels right of its centre, and the drag keeps that
        // distance: 215 - 15 = 200, or step 10. Beyond the end the value stays at 20, so Right
        // changes nothing and is not reported.
        PressAt(165, 20);
        MoveTo(215, 20);
        MoveTo(700, 300);
        Release();
        Strike(Key.Right);
        Strike(Key.Left);
        Assert.Equal(["5", "10", "20", "19"], Heard);
    }

    [Theory]
    [InlineData(600, 475)]
    [InlineData(20, 95)]
    public void A_dropdown_opens_over_everything_on_the_side_that_has_room(float y, float thirdRowY)
    {
        // At 600 the list hangs below, and its third row spans 450 to 500. At 20 there is no room
        // for three rows of 50, so the list stands on the dropdown's top at 70, with its third row
        // at 70 to 120.
        var dropdown = DropdownAt(y);
        // The button is a later sibling at the same spot, so it would hear the click if the open
        // list were not above it.
        ButtonOn(Box(0, thirdRowY - 20, 200, 40), "behind");

        Click(100, y + 25);
        Click(100, thirdRowY);

        Assert.Equal(["2"], Heard);
        Assert.Equal(("three", false), (dropdown.Caption!.Value, dropdown.IsOpen));
    }

    [Fact]
    public void A_dropdown_closes_unchanged_on_Escape_a_press_outside_or_being_hidden()
    {
        var dropdown = DropdownAt(600);
        // Disabling comes last because it leaves the dropdown unusable for another round.
        Action[] ways = [() => Strike(Key.Escape), () => Click(600, 100), () => dropdown.Enabled = false];
        foreach (var dismiss in ways)
        {
            Click(100, 625);
            Strike(Key.Down);
            Assert.True(dropdown.IsOpen);
            dismiss();
            Step();
            // One child means that the page holds the dropdown alone, with nothing left over from
            // the open list.
            Assert.Equal((false, 1), (dropdown.IsOpen, Page.ChildCount));
        }

        Assert.Empty(Heard);
    }

    [Fact]
    public void A_dropdown_is_worked_by_keys_open_or_closed()
    {
        DropdownAt(600);

        // Tab gives the dropdown the focus. With three options, the two Downs cannot pass 2. Home
        // reports 0 without an Enter, because a closed dropdown takes the key as its choice.
        foreach (var key in new[] { Key.Tab, Key.Down, Key.Enter, Key.Down, Key.Down, Key.Enter, Key.Home })
            Strike(key);

        Assert.Equal(["1", "2", "0"], Heard);
    }

    [Fact]
    public void A_long_dropdown_scrolls_and_opens_at_its_choice()
    {
        var dropdown = DropdownAt(600);
        dropdown.Row!.Node.SetParent(ScrollOn(dropdown.List!, 200, 50).Content);
        dropdown.Options = [.. Enumerable.Range(0, 30).Select(number => $"{number}")];
        dropdown.SetQuietly(20);

        Click(100, 625);
        // The list shows four rows. Option 20 is brought in as the lowest, so the top row, at 550
        // to 600, is 20 - 3 = 17.
        Click(100, 575);

        Assert.Equal(["17"], Heard);
    }

    private Toggle ToggleAt(float x, string name, ToggleGroup group)
    {
        var toggle = Box(x, 0, 100, 100).Object.Add<Toggle>();
        (toggle.CheckMark, toggle.Group) = (Box(0, 0, 20, 20, toggle.Node).Get<Image>(), group);
        toggle.Changed.Add(on => Heard.Add($"{name} {on}"));
        return toggle;
    }

    /// <summary>50 high, with rows of 50 in a list of 200.</summary>
    private Dropdown DropdownAt(float y)
    {
        var dropdown = Box(0, y, 200, 50).Object.Add<Dropdown>();
        // The pivot at the top left and a position of zero hang the list from the dropdown's
        // bottom edge.
        var list = Box(0, -200, 200, 200, dropdown.Node);
        (list.Pivot, list.AnchoredPosition, list.Object.Active) = (Vector2.UnitY, Vector2.Zero, false);
        var row = Box(0, -50, 200, 50, list);
        row.AnchorMin = row.AnchorMax = Vector2.UnitY;
        LabelIn(row);
        (dropdown.Caption, dropdown.List, dropdown.Row) = (LabelIn(dropdown.Node), list, row.Object.Add<Toggle>());
        dropdown.Options = ["one", "two", "three"];
        dropdown.Changed.Add(position => Heard.Add($"{position}"));
        return dropdown;
    }
}
