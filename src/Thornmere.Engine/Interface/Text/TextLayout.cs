using System.Runtime.InteropServices;

namespace Thornmere.Engine;

/// <summary>
/// Places the characters of a text in a box, measured from its top left with y running down. It needs no window and
/// no scene, and arranging again reuses its storage.
/// </summary>
public sealed partial class TextLayout
{
    // Absorbs rounding, so that a text still fits a box that was sized from its own measurements.
    private const float Slack = 0.01f;

    private readonly Markup _markup = new();
    private readonly List<PlacedCharacter> _characters = [];
    private readonly List<TextLine> _lines = [];
    private int _textLength;
    private bool _splitAWord;

    public ReadOnlySpan<PlacedCharacter> Characters => CollectionsMarshal.AsSpan(_characters);

    /// <summary>An arranged text has at least one line, even when it is empty.</summary>
    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(_lines);

    /// <summary>The room that all the lines take, truncated ones included.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The size the text was set in, which best fit may have lowered.</summary>
    public int FontSize { get; private set; }

    public TextLayout Arrange(string text, in TextStyle style, Vector2 box) =>
        ArrangeToFit(text, style, box, smallestSize: style.FontSize);

    /// <summary>Arranges at the largest size, up to the style's, at which the text fits with its words whole.</summary>
    public TextLayout ArrangeToFit(string text, in TextStyle style, Vector2 box, int smallestSize)
    {
        _textLength = text.Length;
        for (FontSize = style.FontSize; ; FontSize--)
        {
            _markup.Read(text, style, style.FontSize > 0 ? (float)FontSize / style.FontSize : 1, _characters);
            BreakLines(style.Wrap ? box.X + Slack : float.PositiveInfinity);
            StackLines(style.LineSpacing);
            var fits = !_splitAWord && Size.X <= box.X + Slack && Size.Y <= box.Y + Slack;
            if (fits || FontSize <= Math.Max(smallestSize, 1))
                break;
        }
        if (style.Truncate)
            DropLinesBelow(box.Y + Slack);
        Align(style.Alignment.Share(), box);
        return this;
    }

    private void BreakLines(float width)
    {
        _lines.Clear();
        _splitAWord = false;
        var first = 0;
        while (first < _characters.Count)
        {
            var end = EndOfLine(first, width);
            AddLine(first, end);
            first = end;
        }
        if (first == 0 || _characters[^1].Code == '\n')
            _lines.Add(new TextLine(_textLength, first, Count: 0, Width: 0, FontSize));
    }

    private int EndOfLine(int first, float width)
    {
        var characters = Characters;
        var lastBreak = first;
        var pen = 0f;
        for (var i = first; i < characters.Length; i++)
        {
            if (characters[i].Code == '\n')
                return i + 1;
            if (i > first && LineBreaks.IsAllowedBetween(characters[i - 1].Code, characters[i].Code))
                lastBreak = i;
            pen += characters[i].Advance;
            if (pen <= width || i == first || characters[i].IsBlank)
                continue;

            _splitAWord |= lastBreak == first;
            return lastBreak > first ? lastBreak : i;
        }
        return characters.Length;
    }

    private void AddLine(int first, int end)
    {
        var wrapped = end < _characters.Count && _characters[end - 1].Code != '\n';
        float pen = 0, width = 0, size = 0;
        foreach (ref var character in CollectionsMarshal.AsSpan(_characters)[first..end])
        {
            character.X = pen;
            character.Line = _lines.Count;
            pen += character.Advance;
            size = Math.Max(size, character.FontSize);
            if (!wrapped || !character.IsBlank)
                width = pen;
        }
        _lines.Add(new TextLine(_characters[first].Index, first, end - first, width, size));
    }

    private void StackLines(float spacing)
    {
        float top = 0, width = 0;
        foreach (ref var line in CollectionsMarshal.AsSpan(_lines))
        {
            line.Top = top;
            top += MathF.Round(line.Height * spacing);
            width = Math.Max(width, line.Width);
        }
        Size = new Vector2(width, BottomOfLastLine);
    }

    private float BottomOfLastLine => _lines[^1].Top + _lines[^1].Height;

    private void DropLinesBelow(float height)
    {
        while (_lines.Count > 1 && BottomOfLastLine > height)
        {
            _textLength = _lines[^1].Index;
            CollectionsMarshal.SetCount(_characters, _lines[^1].First);
            _lines.RemoveAt(_lines.Count - 1);
        }
    }

    private void Align(Vector2 share, Vector2 box)
    {
        var down = MathF.Round((box.Y - BottomOfLastLine) * share.Y);
        foreach (ref var line in CollectionsMarshal.AsSpan(_lines))
        {
            line.Top += down;
            line.Left = MathF.Round((box.X - line.Width) * share.X);
            foreach (ref var character in CollectionsMarshal.AsSpan(_characters).Slice(line.First, line.Count))
                character.X += line.Left;
        }
    }
}
