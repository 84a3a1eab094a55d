using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Thornmere.Engine;

/// <summary>Writes out a text letter by letter. Rich-text tags take no time, and open ones are closed at every step.</summary>
internal sealed partial class TypingTween(EngineObject? target, string text, Action<string> write, float seconds)
    : Tween(target, seconds)
{
    private readonly int _letters = new StringInfo(Tag().Replace(text, "")).LengthInTextElements;
    private int _typed = -1;

    private protected override Ease DefaultEase => Ease.Linear;

    private protected override float Prepare() => _letters;

    private protected override void Show(float share)
    {
        var typed = Math.Clamp((int)(share * _letters + 0.001f), 0, _letters);
        if (typed != _typed)
            write(typed == _letters ? text : FirstLetters(typed));
        _typed = typed;
    }

    private string FirstLetters(int count)
    {
        var open = new Stack<string>();
        var end = 0;
        while (count > 0 && end < text.Length)
        {
            if (text[end] == '<' && Tag().Match(text, end) is { Success: true } tag && tag.Index == end)
            {
                if (tag.Groups["closing"].Success)
                    open.TryPop(out _);
                else
                    open.Push(tag.Groups["name"].Value);
                end += tag.Length;
            }
            else
            {
                end += StringInfo.GetNextTextElementLength(text, end);
                count--;
            }
        }

        var typed = new StringBuilder().Append(text, 0, end);
        foreach (var name in open)
            typed.Append($"</{name}>");
        return typed.ToString();
    }

    [GeneratedRegex("<(?<closing>/)?(?<name>b|i|color|size)(=[^<>]*)?>")]
    private static partial Regex Tag();
}
