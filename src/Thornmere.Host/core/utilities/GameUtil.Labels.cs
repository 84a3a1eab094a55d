namespace Thornmere.Host.Core;

public static partial class GameUtil
{
    private const float EndlessBox = 10000;
    private const float WideningStep = 20;

    /// <summary>Lays the node's rectangle out now instead of before the next drawing.</summary>
    public static void RebuildLayoutImmediate(Node node) => Layout.RebuildNow(node);

    /// <summary>How wide a text would be in a label's font, leaving out what stands in angle brackets.</summary>
    public static int CalcStingInLabelLength(string text, Text label)
    {
        var width = 0;
        var inMarkup = false;
        foreach (var character in text.EnumerateRunes())
        {
            inMarkup |= character.Value == '<';
            if (!inMarkup)
                width += AdvanceOf(character.Value, label);

            inMarkup &= character.Value != '>';
        }

        Log.Error($"w:{width}");
        return width;
    }

    /// <summary>Sets a label's text, broken by hand into a limited number of lines in a box that widens.</summary>
    public static void SetStrByLine(Text label, string text, int maxLines, Vector2 size)
    {
        var layout = new TextLayout();
        var style = label.Style with { Truncate = false };
        if (layout.Arrange(text, style, new Vector2(EndlessBox)).Lines.Length > maxLines)
        {
            label.Value = text;
            return;
        }

        while (layout.Arrange(text, style, size).Lines.Length > maxLines)
            size.X += WideningStep;

        for (var line = layout.Lines.Length - 1; line > 0; line--)
            text = text.Insert(layout.Lines[line].Index, "\n");

        label.Value = text;
    }

    private static int AdvanceOf(int character, Text label) =>
        label.Font.Has(character)
            ? (int)MathF.Round(label.Font.Advance(character, label.FontSize))
            : label.FontSize / 2;
}
