using System.Text;

namespace Thornmere.Desktop;

// Text comes from the window library, which knows dead keys and input methods, and is put back in order here:
// each character follows the key that typed it.
internal sealed partial class WindowInput
{
    // The library drops the characters of a frame beyond this many.
    private const int TextCapacity = 16;

    private readonly Queue<int> _text = new();
    private readonly HashSet<Key> _heldKeys = [];
    private bool _textOverflowed;

    private void FetchText()
    {
        while (Raylib.GetCharPressed() is > 0 and var codePoint)
            _text.Enqueue(codePoint);

        _textOverflowed = _text.Count >= TextCapacity;
    }

    private void PressKey(in X11Event press)
    {
        if (KeyOf(press) is not Key.None and var key)
        {
            _heldKeys.Add(key);
            _collected.Add(new InputEvent(InputKind.KeyDown) { Key = key, Modifiers = press.Modifiers });
        }

        var symbol = X11.SymbolTyped(press);
        if (!KeySymbols.IsText(symbol) || (press.Modifiers & Modifiers.Control) != 0)
            return;

        if (_text.TryDequeue(out var codePoint))
            AddText(codePoint);
        else if (_textOverflowed && KeySymbols.IsLatin1(symbol))
            AddText((int)symbol);
    }

    private void ReleaseKey(in X11Event release)
    {
        var key = KeyOf(release);
        if (_heldKeys.Remove(key))
            _collected.Add(new InputEvent(InputKind.KeyUp) { Key = key, Modifiers = release.Modifiers });
    }

    /// <summary>Keys that are let go while another window has the keyboard would stay down for ever.</summary>
    private void ReleaseAllKeys()
    {
        foreach (var key in _heldKeys)
            _collected.Add(new InputEvent(InputKind.KeyUp) { Key = key });

        _heldKeys.Clear();
    }

    private void AddRemainingText()
    {
        while (_text.TryDequeue(out var codePoint))
            AddText(codePoint);
    }

    private void AddText(int codePoint)
    {
        if (!Rune.TryCreate(codePoint, out var rune))
            return;

        Span<char> halves = stackalloc char[2];
        foreach (var half in halves[..rune.EncodeToUtf16(halves)])
            _collected.Add(new InputEvent(InputKind.Character) { Character = half });
    }

    private static Key KeyOf(in X11Event source) => KeySymbols.ToKey(X11.SymbolOnKey(source, level: 0));
}
