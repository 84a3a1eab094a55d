/*
 * Queues pointer, key and character events in the order of the calls, until Poll hands them all
 * over and empties the queue.
 */
namespace Thornmere.Engine;

/// <summary>Input that a program supplies; what is queued arrives in the next frame.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly List<InputEvent> _queued = [];
    /// <summary>
    /// Stamped on button and wheel events, so call MoveTo before Press, Release or TurnWheel. It
    /// outlives Poll, and is zero until the first move.
    /// </summary>
    private Vector2 _pointer;

    public string Clipboard { get; set; } = "";

    public void MoveTo(Vector2 position)
    {
        _pointer = position;
        _queued.Add(new InputEvent(InputKind.PointerMoved) { Position = position });
    }

    public void Press(PointerButton button = PointerButton.Primary) =>
        _queued.Add(new InputEvent(InputKind.PointerDown) { Position = _pointer, Button = button });

    public void Release(PointerButton button = PointerButton.Primary) =>
        _queued.Add(new InputEvent(InputKind.PointerUp) { Position = _pointer, Button = button });

    public void TurnWheel(float notches) =>
        _queued.Add(new InputEvent(InputKind.Wheel) { Position = _pointer, Wheel = new Vector2(0, notches) });

    public void Press(Key key, Modifiers modifiers = Modifiers.None) =>
        _queued.Add(new InputEvent(InputKind.KeyDown) { Key = key, Modifiers = modifiers });

    public void Release(Key key) => _queued.Add(new InputEvent(InputKind.KeyUp) { Key = key });

    /// <summary>Presses and releases a key.</summary>
    public void Strike(Key key, Modifiers modifiers = Modifiers.None)
    {
        // Both events reach the same Poll, and only the press carries the modifiers.
        Press(key, modifiers);
        Release(key);
    }

    public void Type(string text)
    {
        // One event per UTF-16 unit, so an emoji outside the basic plane gives two; no key events
        // accompany them.
        foreach (var character in text)
            _queued.Add(new InputEvent(InputKind.Character) { Character = character });
    }

    public void Poll(List<InputEvent> events)
    {
        events.AddRange(_queued);
        // Without this the next Poll would deliver the same events again.
        _queued.Clear();
    }
}
