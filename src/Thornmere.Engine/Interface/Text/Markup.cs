/*
 * Walks the source string from start to end, turning obeyed tags into changes of state and the
 * remaining code points into entries with their own index, font, size and colour. Read hands what
 * stands between '<' and the next '>' to Apply, which updates the two stacks and the bold depth,
 * and Read consults these for the characters that follow. TextLayout reads the same text again for
 * each font size it tries.
 */
using System.Globalization;
using System.Text;

namespace Thornmere.Engine;

/// <summary>
/// Turns a string into styled characters. Rich text knows <c>b</c>, <c>size=N</c> and <c>color=#RRGGBB[AA]</c> or a
/// colour name; tags nest, and anything else in angle brackets is ordinary text.
/// </summary>
internal sealed class Markup
{
    // Chat messages are rich text too, and one huge glyph must not fill the atlas.
    public const int LargestSize = 300;

    private readonly Stack<Color> _colors = [];
    private readonly Stack<int> _sizes = [];
    private int _boldDepth;

    /// <param name="scale">Multiplies every size, those in tags included.</param>
    public void Read(string text, in TextStyle style, float scale, List<PlacedCharacter> characters)
    {
        characters.Clear();
        // A text may end with tags still open, and what they left here would style the next text.
        _colors.Clear();
        _sizes.Clear();
        _boldDepth = 0;
        for (var index = 0; index < text.Length;)
        {
            var rest = text.AsSpan(index);
            // A refused tag falls through: its '<' becomes a character, and reading goes on right
            // behind it.
            if (style.RichText && rest[0] == '<' && rest.IndexOf('>') is > 0 and var end && Apply(rest[1..end]))
            {
                index += end + 1;
                continue;
            }
            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            var font = Font.Of(style.Face, style.Bold || _boldDepth > 0);
            // The limits hold before scaling, so size=500 at a scale of 0.5 gives 300 * 0.5 = 150.
            var size = Math.Clamp(_sizes.Count > 0 ? _sizes.Peek() : style.FontSize, 1, LargestSize) * scale;
            characters.Add(new(index, rune.Value, font, size, _colors.Count > 0 ? _colors.Peek() : null));
            index += length;
        }
    }

    /// <summary>
    /// False leaves the tag visible, as for a closing tag with nothing to close or a value that
    /// does not parse.
    /// </summary>
    private bool Apply(ReadOnlySpan<char> tag)
    {
        switch (tag)
        {
            case "b":
                _boldDepth++;
                return true;
            case "/b" when _boldDepth > 0:
                _boldDepth--;
                return true;
            case "/color":
                return _colors.TryPop(out _);
            case "/size":
                return _sizes.TryPop(out _);
        }
        if (tag.StartsWith("color=") && ColorOf(ValueOf(tag)) is { } color)
            _colors.Push(color);
        else if (tag.StartsWith("size=") && int.TryParse(ValueOf(tag), CultureInfo.InvariantCulture, out var size))
            _sizes.Push(size);
        else
            return false;
        return true;
    }

    private static ReadOnlySpan<char> ValueOf(ReadOnlySpan<char> tag) => tag[(tag.IndexOf('=') + 1)..].Trim("\"'");

    private static Color? ColorOf(ReadOnlySpan<char> value)
    {
        var hex = value switch
        {
            "white" => "#ffffff",
            "black" => "#000000",
            "grey" or "gray" => "#808080",
            "red" => "#ff0000",
            "green" => "#008000",
            "blue" => "#0000ff",
            "yellow" => "#ffff00",
            "orange" => "#ffa500",
            "purple" => "#800080",
            _ => value,
        };
        return Color.TryParse(hex, out var color) ? color : null;
    }
}
