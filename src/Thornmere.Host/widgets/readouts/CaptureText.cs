/*
 * Breaks a string into lines by measured width and writes the result, newlines included, to the
 * text. SetText measures one line and, if the rectangle is high enough for it, has Fitted build
 * the lines rune by rune. The rectangle's size is read only then, so a later resize needs another
 * SetText.
 */
using System.Globalization;

namespace Thornmere.Host.Widgets;

/// <summary>Wraps a string into its text's rectangle at any character, ending in "..." when too long.</summary>
public sealed class CaptureText : Component
{
    private const string Ellipsis = "...";

    /// <summary>The whole string that was last given.</summary>
    public string? content;

    [Stored]
    internal Text? text;

    /// <summary>Shows as much of a string as fits.</summary>
    public void SetText(string? content)
    {
        this.content = content;
        text ??= Get<Text>() ?? throw new InvalidOperationException($"The CaptureText on '{Node.Path}' needs a Text.");
        if (string.IsNullOrEmpty(content))
        {
            Log.Error("null");
            text.Value = "";
            return;
        }

        // Line breaks become spaces first, so a leading one still measures as a single line.
        var lineHeight = text.Measure(StringInfo.GetNextTextElement(content.ReplaceLineEndings(" "))).Y;
        if (text.RectNode.Height < lineHeight)
            Log.Error("一行都放不下");
        else
            text.Value = Fitted(content, text, lineHeight);
    }

    private static string Fitted(string content, Text text, float lineHeight)
    {
        var room = text.RectNode.Size;
        var (done, line, height) = ("", "", lineHeight);
        foreach (var character in content.EnumerateRunes())
        {
            var isBreak = character.Value == '\n';
            // An empty line never wraps for width, so a rune wider than the rectangle still gets
            // placed.
            if (isBreak || (line != "" && WidthOf(line + character) > room.X))
            {
                height += lineHeight * text.LineSpacing;
                // With line height 20, spacing 1 and room 50, a third line would reach 60, so the
                // second is cut.
                if (height > room.Y)
                    return Shortened(line, room.X - WidthOf(Ellipsis)) is { } rest ? done + rest + Ellipsis : "";

                (done, line) = ($"{done}{line}\n", "");
            }

            if (!isBreak)
                line += character;
        }

        return done + line;

        float WidthOf(string run) => text.Font.Width(run, text.FontSize);

        string? Shortened(string run, float width)
        {
            while (run != "" && WidthOf(run) > width)
                run = run[..^(char.IsLowSurrogate(run[^1]) ? 2 : 1)];

            // Null means the ellipsis alone is too wide, which empties the whole result.
            return width < 0 ? null : run;
        }
    }
}
