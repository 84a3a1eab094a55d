namespace Thornmere.EndToEnd;

// No frame runs while the window is being used, so everything arrives at once, as after a stall.
public class InputTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    [Fact]
    public void Clicks_and_wheel_notches_between_two_frames_all_arrive_in_order()
    {
        using var world = new WindowWorld(display);
        world.Window.Click(100, 80);
        world.Window.Click(600, 1200);
        world.Window.Scroll(-2);

        var seen = EventsUntilEscape(world).Where(input => input.Kind != InputKind.PointerMoved)
            .Select(input => $"{input.Kind} {(int)input.Position.X},{(int)input.Position.Y} {input.Wheel.Y}");

        Assert.Equal(
            [
                "PointerDown 100,1199 0", "PointerUp 100,1199 0", "PointerDown 600,79 0", "PointerUp 600,79 0",
                "Wheel 600,79 -1", "Wheel 600,79 -1",
            ],
            seen);
    }

    [Fact]
    public void Text_keys_and_shortcuts_between_two_frames_all_arrive_in_order()
    {
        using var world = new WindowWorld(display);
        world.Window.Type("Hi!");
        world.Window.Press("BackSpace", "ctrl+v");
        world.Window.Type("the quick brown fox jumps");

        var seen = EventsUntilEscape(world).Select(input => input switch
        {
            { Kind: InputKind.Character } => $"{input.Character}",
            { Kind: InputKind.KeyDown, Key: Key.Backspace } => "<",
            { Kind: InputKind.KeyDown, Key: Key.V, Modifiers: Modifiers.Control } => "[paste]",
            _ => "",
        });

        Assert.Equal("Hi!<[paste]the quick brown fox jumps", string.Concat(seen));
    }

    [Fact]
    public void A_held_key_repeats_and_is_let_go_when_the_window_loses_the_keyboard()
    {
        using var world = new WindowWorld(display);
        var downs = 0;

        world.Window.Do("keydown", "Left");
        world.StepUntil(
            () => (downs += Input.Events.ToArray().Count(input => input.Key == Key.Left)) > 3, "the key repeats");
        Assert.True(Input.IsHeld(Key.Left));
        world.Window.Minimise();
        world.StepUntil(() => !Input.IsHeld(Key.Left), "the key is let go");
        world.Window.Do("keyup", "Left");
    }

    [Fact]
    public void The_clipboard_is_shared_with_other_programs()
    {
        using var world = new WindowWorld(display);
        using var folder = new TempFolder();
        var input = Platform.Current.Input;

        var file = folder.Write("text", "荆棘 in");
        using var copier = display.Start("xclip", "-quiet", "-selection", "clipboard", file);
        world.StepUntil(() => input.Clipboard == "荆棘 in", "the other program's text can be pasted");

        input.Clipboard = "沼泽 out";
        world.StepUntil(() => copier.HasExited, "the game owns the clipboard");
        using var paster = display.Start("xclip", "-out", "-selection", "clipboard");
        world.StepUntil(() => paster.HasExited, "the other program has pasted");
        paster.WaitForExit();
        Assert.Equal("沼泽 out", paster.Output);
    }

    private static List<InputEvent> EventsUntilEscape(WindowWorld world)
    {
        var events = new List<InputEvent>();
        world.Window.Press("Escape");
        world.StepUntil(() =>
        {
            events.AddRange(Input.Events);
            return Input.WasPressed(Key.Escape);
        }, "the last key arrives");
        return events.FindAll(input => input.Key != Key.Escape);
    }
}
