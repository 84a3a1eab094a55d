/*
 * Sorts X key symbols by their number alone: which engine key one stands for, and whether it types
 * text. WindowInput asks both questions of each key press, with the symbol of the bare key for the
 * first and the symbol typed for the second.
 */
namespace Thornmere.Desktop;

/// <summary>What the key symbols of X mean to the engine.</summary>
internal static class KeySymbols
{
    private const uint F1 = 0xffbe, F12 = 0xffc9;
    private const uint KeypadMultiply = 0xffaa, Keypad9 = 0xffb9;
    /// <summary>
    /// A character from U+0100 up has the symbol 0x1000000 plus its code point, which gives the two
    /// Unicode bounds.
    /// </summary>
    private const uint FirstFunction = 0xfd00, FirstUnicode = 0x100_0100, LastUnicode = 0x110_ffff;

    /// <summary>
    /// Letters match in lower case only, so callers pass the unshifted symbol. 'c' is two after 'a'
    /// and gives Key.A + 2, which needs the engine's letters, digits and function keys to be
    /// consecutive.
    /// </summary>
    public static Key ToKey(nuint symbol) => (uint)symbol switch
    {
        >= 'a' and <= 'z' => Key.A + ((int)symbol - 'a'),
        >= '0' and <= '9' => Key.Digit0 + ((int)symbol - '0'),
        >= F1 and <= F12 => Key.F1 + (int)(symbol - F1),
        ' ' => Key.Space,
        0xff08 => Key.Backspace,
        0xff09 => Key.Tab,
        0xff0d or 0xff8d => Key.Enter,
        0xff1b => Key.Escape,
        0xff50 => Key.Home,
        0xff51 => Key.Left,
        0xff52 => Key.Up,
        0xff53 => Key.Right,
        0xff54 => Key.Down,
        0xff55 => Key.PageUp,
        0xff56 => Key.PageDown,
        0xff57 => Key.End,
        0xffe1 or 0xffe2 => Key.Shift,
        0xffe3 or 0xffe4 => Key.Control,
        0xffe9 or 0xffea => Key.Alt,
        0xffff => Key.Delete,
        _ => Key.None,
    };

    /// <summary>
    /// Leaves out dead keys, such as 0xfe51, and Enter at 0xff0d, which must not take a character
    /// from the waiting text.
    /// </summary>
    public static bool IsText(nuint symbol) => (uint)symbol is
        (>= ' ' and < FirstFunction) or (>= KeypadMultiply and <= Keypad9) or (>= FirstUnicode and <= LastUnicode);

    /// <summary>Whether the symbol's number is also that of its character.</summary>
    public static bool IsLatin1(nuint symbol) => (uint)symbol is >= ' ' and <= 'ÿ';
}
