/*
 * Gathers input in two steps. Collect empties EventTap's queue, translates each X event and
 * appends the result to one list, which Poll later hands to the engine. Characters come separately
 * from the window library, so they are fetched first and paired with key presses as these turn up.
 */
namespace Thornmere.Desktop;

/// <summary>Turns what the player does in the window into the engine's events, in the order it happened.</summary>
internal sealed partial class WindowInput : IInputSource
{
    private readonly GameWindow _window;
    /// <summary>
    /// Holds events from one Poll to the next, over however many calls of Collect lie between.
    /// </summary>
    private readonly List<InputEvent> _collected = [];

    public WindowInput(GameWindow window)
    {
        _window = window;
        // Also empties the tap's queue, so events kept from an earlier connection are not replayed
        // here.
        EventTap.Attach(window.Connection);
    }

    public string Clipboard
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    public void Poll(List<InputEvent> events)
    {
        // Appends to what the caller's list already holds; clearing afterwards makes each event
        // arrive once.
        events.AddRange(_collected);
        _collected.Clear();
    }

    /// <summary>Call it each time the window has taken its events.</summary>
    public void Collect()
    {
        // Has to come before the loop, because PressKey takes its characters from the text fetched
        // here.
        FetchText();
        while (EventTap.TryTake(out var next))
        {
            switch (next.Type)
            {
                case X11EventType.Motion: Move(next); break;
                case X11EventType.ButtonPress: Press(next); break;
                case X11EventType.ButtonRelease: AddButton(InputKind.PointerUp, next); break;
                case X11EventType.KeyPress: PressKey(next); break;
                case X11EventType.KeyRelease: ReleaseKey(next); break;
                case X11EventType.FocusOut: ReleaseAllKeys(); break;
            }
        }

        // Characters that no key press claimed, as an input method can produce, follow the other
        // events.
        AddRemainingText();
    }

    /// <summary>
    /// Replaces the last event only if that is a move too. Three moves in a row leave the third,
    /// while move, click, move keeps all three, so the click stays between its neighbours.
    /// </summary>
    private void Move(in X11Event motion)
    {
        // A mouse reports far more often than frames are drawn.
        if (_collected is [.., { Kind: InputKind.PointerMoved }])
            _collected.RemoveAt(_collected.Count - 1);

        _collected.Add(PointerEvent(InputKind.PointerMoved, motion));
    }

    private void Press(in X11Event press)
    {
        // X reports a wheel notch as a press of a button; zero marks the buttons that are not the
        // wheel.
        var notch = press.Button switch
        {
            X11Button.WheelUp => Vector2.UnitY,
            X11Button.WheelDown => -Vector2.UnitY,
            X11Button.WheelLeft => -Vector2.UnitX,
            X11Button.WheelRight => Vector2.UnitX,
            _ => Vector2.Zero,
        };
        if (notch == Vector2.Zero)
            AddButton(InputKind.PointerDown, press);
        else
            _collected.Add(PointerEvent(InputKind.Wheel, press) with { Wheel = notch });
    }

    private void AddButton(InputKind kind, in X11Event change)
    {
        // The release that follows each wheel notch ends up here as well, and gets null along with
        // any other button not listed, so no event is added.
        PointerButton? button = change.Button switch
        {
            X11Button.Left => PointerButton.Primary,
            X11Button.Middle => PointerButton.Middle,
            X11Button.Right => PointerButton.Secondary,
            _ => null,
        };
        if (button is not null)
            _collected.Add(PointerEvent(kind, change) with { Button = button.Value });
    }

    /// <summary>
    /// Event coordinates are window pixels; the letterbox maps them to the game's screen as it is
    /// at the time of collection.
    /// </summary>
    private InputEvent PointerEvent(InputKind kind, in X11Event source) =>
        new(kind) { Position = _window.Letterbox.ToScreen(source.X, source.Y), Modifiers = source.Modifiers };
}
