/*
 * Works out caret indices from the text alone and keeps no state, so the caller must store the
 * result.
 */
namespace Thornmere.Engine;

/// <summary>Where a caret may stand in a text: never between the two halves of a character.</summary>
internal static class CaretSteps
{
    public static int Snap(string text, int index)
    {
        index = Math.Clamp(index, 0, text.Length);
        return index > 0 && index < text.Length && char.IsSurrogatePair(text, index - 1) ? index - 1 : index;
    }

    public static int Back(string text, int index, bool byWord = false)
    {
        // Stops one past a word's first character, for the return to take the last step: from 5 in
        // "ab cd" the loop ends at 4 and the result is 3.
        while (byWord && index > 1 && !StartsWord(text, index - 1))
            index--;

        return Snap(text, index - 1);
    }

    public static int Forward(string text, int index, bool byWord = false)
    {
        // Steps before testing, so a caret at a word's start still moves on.
        do
            index++;
        while (index < text.Length && (Snap(text, index) != index || (byWord && !StartsWord(text, index))));

        return Math.Min(index, text.Length);
    }

    public static (int Start, int End) WordAt(string text, int index)
    {
        var (start, end) = (index, index);
        // Between two blanks neither loop moves, and the range is empty.
        while (start > 0 && !char.IsWhiteSpace(text[start - 1]))
            start--;
        while (end < text.Length && !char.IsWhiteSpace(text[end]))
            end++;

        return (start, end);
    }

    private static bool StartsWord(string text, int index) =>
        char.IsWhiteSpace(text[index - 1]) && !char.IsWhiteSpace(text[index]);
}
