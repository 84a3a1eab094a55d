/*
 * Finds once, at construction, where each letter of the text starts; Show then turns the eased
 * share into a number of letters and writes the text up to there.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Thornmere.Engine;

/// <summary>Writes out a text letter by letter. Rich-text tags appear whole and take no time.</summary>
internal sealed partial class TypingTween(EngineObject target, string text, Action<string> write, float seconds)
    : Tween(target, seconds)
{
    /// <summary>
    /// Stops float error from costing a letter: a product of 2.9999998 still counts as 3.
    /// </summary>
    private const float Rounding = 0.001f;

    private readonly List<int> _letterStarts = LetterStarts(text);
    /// <summary>
    /// No count equals -1, so the first Show writes even when no letter is due yet.
    /// </summary>
    private int _typed = -1;

    private protected override Ease DefaultEase => Ease.Linear;

    private protected override float Prepare() => _letterStarts.Count;

    private protected override void Show(float share)
    {
        var typed = Math.Max((int)(share * _letterStarts.Count + Rounding), 0);
        // The cut falls where the next letter starts, so tags standing before that letter are
        // already written.
        if (typed != _typed)
            write(typed < _letterStarts.Count ? text[.._letterStarts[typed]] : text);
        _typed = typed;
    }

    private static List<int> LetterStarts(string text)
    {
        List<int> starts = [];
        for (var index = 0; index < text.Length;)
        {
            var tag = TagHere().Match(text, index);
            if (!tag.Success)
                starts.Add(index);
            index += tag.Success ? tag.Length : StringInfo.GetNextTextElementLength(text, index);
        }
        return starts;
    }

    [GeneratedRegex(@"\G</?[a-z]+(=[^<>]*)?>")]
    private static partial Regex TagHere();
}
