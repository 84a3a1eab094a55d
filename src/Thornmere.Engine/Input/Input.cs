/*
 * Keeps the state of pointer and keyboard between frames and answers queries about it. Poll drops
 * the last frame's events, lets the source fill the list, then applies them in order to the held
 * sets and the pointer's position. Held state lasts across polls, while presses, releases and
 * Events cover only the latest one. Everything is static and shared, and is emptied when the
 * process state is reset.
 */
using System.Runtime.InteropServices;

namespace Thornmere.Engine;

/// <summary>The pointer and the keyboard, as they are in this frame.</summary>
public static class Input
{
    private static readonly List<InputEvent> Polled = [];
    private static readonly HashSet<Key> HeldKeys = [];
    /// <summary>
    /// Kept apart from the events because a held key repeats its key-down, which a search of the
    /// events could not tell from a first press.
    /// </summary>
    private static readonly HashSet<Key> PressedKeys = [];
    private static readonly HashSet<PointerButton> HeldButtons = [];

    static Input() => ProcessState.OnReset(() =>
    {
        Polled.Clear();
        HeldKeys.Clear();
        PressedKeys.Clear();
        HeldButtons.Clear();
        PointerPosition = PointerDelta = default;
    });

    /// <summary>All that happened since the last frame, in order.</summary>
    public static ReadOnlySpan<InputEvent> Events => CollectionsMarshal.AsSpan(Polled);

    /// <summary>In screen pixels from the bottom left.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>How far the pointer moved since the last frame.</summary>
    public static Vector2 PointerDelta { get; private set; }

    public static bool IsHeld(Key key) => HeldKeys.Contains(key);

    public static bool IsHeld(PointerButton button) => HeldButtons.Contains(button);

    /// <summary>Whether the key went down in this frame; repeats of a held key do not count.</summary>
    public static bool WasPressed(Key key) => PressedKeys.Contains(key);

    /// <summary>
    /// Key.None is part of the match, so a pointer event must carry it to be found.
    /// </summary>
    public static bool WasPressed(PointerButton button) => Happened(InputKind.PointerDown, Key.None, button);

    /// <summary>
    /// The default button is Primary, the value an event has when its button is left unset.
    /// </summary>
    public static bool WasReleased(Key key) => Happened(InputKind.KeyUp, key, default);

    public static bool WasReleased(PointerButton button) => Happened(InputKind.PointerUp, Key.None, button);

    internal static void Poll(IInputSource source)
    {
        var before = PointerPosition;
        Polled.Clear();
        PressedKeys.Clear();
        source.Poll(Polled);
        foreach (var input in Polled)
            Apply(input);

        // The net move over all events: from x 10 to 14 and back to 12 gives 2.
        PointerDelta = PointerPosition - before;
    }

    private static void Apply(InputEvent input)
    {
        // Other kinds need not set a position, and taking theirs would throw the pointer to the
        // corner.
        if (input.Kind is InputKind.PointerMoved or InputKind.PointerDown or InputKind.PointerUp or InputKind.Wheel)
            PointerPosition = input.Position;

        switch (input.Kind)
        {
            case InputKind.PointerDown: HeldButtons.Add(input.Button); break;
            case InputKind.PointerUp: HeldButtons.Remove(input.Button); break;
            // Add returns false for a key already held, so repeats match no case. A key that goes
            // down and up within one poll counts as pressed though it is no longer held.
            case InputKind.KeyDown when HeldKeys.Add(input.Key): PressedKeys.Add(input.Key); break;
            case InputKind.KeyUp: HeldKeys.Remove(input.Key); break;
        }
    }

    private static bool Happened(InputKind kind, Key key, PointerButton button)
    {
        foreach (var input in Polled)
        {
            if (input.Kind == kind && input.Key == key && input.Button == button)
                return true;
        }

        return false;
    }
}
