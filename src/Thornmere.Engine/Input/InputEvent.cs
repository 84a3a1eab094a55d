namespace Thornmere.Engine;

public enum InputKind
{
    PointerMoved,
    PointerDown,
    PointerUp,
    Wheel,
    KeyDown,
    KeyUp,

    /// <summary>A typed character; one outside the basic plane arrives as its two halves.</summary>
    Character,
}

public enum PointerButton
{
    Primary,
    Secondary,
    Middle,
}

[Flags]
public enum Modifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
}

/// <summary>One thing the player did. Which members mean something depends on its kind.</summary>
public readonly record struct InputEvent(InputKind Kind)
{
    /// <summary>Where the pointer was, in screen pixels from the bottom left; for pointer and wheel events.</summary>
    public Vector2 Position { get; init; }

    public PointerButton Button { get; init; }

    /// <summary>Notches turned; y is positive away from the player.</summary>
    public Vector2 Wheel { get; init; }

    /// <summary>A held key sends further key-down events.</summary>
    public Key Key { get; init; }

    public char Character { get; init; }

    public Modifiers Modifiers { get; init; }
}
