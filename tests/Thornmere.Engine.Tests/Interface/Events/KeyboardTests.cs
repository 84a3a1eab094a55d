/*
 * Drives buttons and a scroll view by key strokes and checks which button answers through the
 * inherited Heard list. Selection carries over from one stroke to the next, so the order of the
 * keys is part of each case.
 */
namespace Thornmere.Engine.Tests;

public sealed class KeyboardTests : ControlWorld
{
    [Fact]
    public void Tab_goes_round_the_usable_controls_and_Enter_or_Space_submits()
    {
        ButtonOn(Box(0, 0, 100, 100), "first");
        ButtonOn(Box(100, 0, 100, 100), "off").Interactable = false;
        ButtonOn(Box(200, 0, 100, 100), "second");
        ButtonOn(Box(300, 0, 100, 100), "third");

        // Tab selects first, skips the switched-off button to reach second, then third, and wraps
        // round to first. Shift+Tab then steps back over the end to third.
        foreach (var key in new[] { Key.Tab, Key.Enter, Key.Tab, Key.Space, Key.Tab, Key.Tab, Key.Enter })
            Strike(key);
        Strike(Key.Tab, Modifiers.Shift);
        Strike(Key.Enter);

        Assert.Equal(["first", "second", "first", "third"], Heard);
    }

    [Fact]
    public void A_dialog_keeps_the_keyboard_from_what_it_covers()
    {
        ButtonOn(Box(0, 0, 100, 100), "behind").Select();
        ButtonOn(Box(300, 300, 100, 100, Box(0, 0, 720, 1280)), "dialog");

        foreach (var key in new[] { Key.Enter, Key.Tab, Key.Tab, Key.Enter })
            Strike(key);

        Assert.Equal(["dialog"], Heard);
    }

    [Fact]
    public void Tab_scrolls_a_control_into_view()
    {
        var view = ScrollOn(Box(0, 0, 200, 200), 200, 1000);
        ButtonOn(Box(0, 400, 200, 100, view.Content), "far down");

        Strike(Key.Tab);

        // The content starts with its top in view, so the button spans -400 to -300; moving up by
        // 400 just brings its lower edge inside.
        Assert.Equal(400, view.Content!.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void A_held_Enter_submits_once()
    {
        ButtonOn(Box(0, 0, 100, 100), "once").Select();

        for (var i = 0; i < 3; i++)
        {
            // The key is never released, so only the first of the three frames may count as a
            // stroke.
            Input.Press(Key.Enter);
            Step();
        }

        Assert.Single(Heard);
    }
}
