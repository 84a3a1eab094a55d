/*
 * Gives managed names to the numbers and memory layout of Xlib's events, so that EventTap can copy
 * a decoded event whole and WindowInput can read its fields. Values and offsets are fixed by X and
 * cannot be reordered.
 */
using System.Runtime.InteropServices;

namespace Thornmere.Desktop;

internal enum X11EventType
{
    KeyPress = 2,
    KeyRelease = 3,
    ButtonPress = 4,
    ButtonRelease = 5,
    Motion = 6,
    FocusOut = 10,
}

internal enum X11Button
{
    Left = 1,
    Middle,
    Right,
    WheelUp,
    WheelDown,
    WheelLeft,
    WheelRight,
}

/// <summary>The 64-bit layout that the key, button and motion events of X share.</summary>
[StructLayout(LayoutKind.Explicit, Size = 96)]
internal readonly struct X11Event
{
    private const uint ShiftBit = 1, ControlBit = 4, AltBit = 8;

    /// <summary>
    /// The type decides which other fields count: a key event has its key code where Button lies,
    /// and a focus event has none of them.
    /// </summary>
    [FieldOffset(0)] public readonly X11EventType Type;
    [FieldOffset(64)] public readonly int X;
    [FieldOffset(68)] public readonly int Y;
    [FieldOffset(80)] public readonly uint State;
    [FieldOffset(84)] public readonly X11Button Button;

    /// <summary>
    /// Each bit is tested by itself, so a State of 5 gives Shift and Control together.
    /// </summary>
    public Modifiers Modifiers =>
        ((State & ShiftBit) != 0 ? Modifiers.Shift : 0) |
        ((State & ControlBit) != 0 ? Modifiers.Control : 0) |
        ((State & AltBit) != 0 ? Modifiers.Alt : 0);
}
