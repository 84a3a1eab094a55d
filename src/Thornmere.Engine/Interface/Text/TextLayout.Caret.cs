namespace Thornmere.Engine;

public sealed partial class TextLayout
{
    /// <summary>The line of a caret that stands before the character at an index of the source string.</summary>
    public int LineAt(int index)
    {
        var line = _lines.Count - 1;
        while (line > 0 && _lines[line].Index > index)
            line--;
        return line;
    }

    /// <summary>The top of a caret that stands before the character at an index of the source string.</summary>
    public Vector2 CaretAt(int index)
    {
        var line = _lines[LineAt(index)];
        var x = line.Left;
        foreach (ref readonly var character in Characters.Slice(line.First, line.Count))
        {
            if (character.Index < index)
                x = character.X + character.Advance;
        }
        return new Vector2(x, line.Top);
    }

    /// <summary>The index in the source string of the caret place nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        var number = 0;
        while (number + 1 < _lines.Count && _lines[number + 1].Top <= point.Y)
            number++;

        var characters = Characters.Slice(_lines[number].First, _lines[number].Count);
        foreach (ref readonly var character in characters)
        {
            if (point.X < character.X + character.Advance / 2)
                return character.Index;
        }
        if (number + 1 == _lines.Count)
            return _textLength;

        // The place after a line's last blank already belongs to the next line.
        return characters[^1].IsBlank ? characters[^1].Index : _lines[number + 1].Index;
    }
}
