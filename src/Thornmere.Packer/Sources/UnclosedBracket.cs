using YamlDotNet.Core;

namespace Thornmere.Packer;

/// <summary>
/// Finds the bracket that was left open, and where it should have closed. The reader notices only where the text can
/// no longer go on, often lines later.
/// </summary>
internal static class UnclosedBracket
{
    /// <summary>
    /// Looks at the lines that the outermost open bracket holds: its own, and those below it that are indented
    /// further. Null when their brackets are all closed, so that the mistake is another.
    /// </summary>
    public static ContentException? Find(string file, string text, Mark outermost)
    {
        var lines = text.Split('\n');
        var first = (int)outermost.Line;
        var last = first;
        for (var line = first + 1; line <= lines.Length && IsInside(lines[line - 1], Indent(lines[first - 1])); line++)
        {
            if (!IsBlank(lines[line - 1]))
                last = line;
        }

        var open = new Stack<(int Line, char Bracket)>();
        for (var line = first; line <= last; line++)
        {
            var from = line == first ? Math.Clamp((int)outermost.Column - 1, 0, lines[line - 1].Length) : 0;
            foreach (var bracket in Brackets(lines[line - 1][from..]))
            {
                if (bracket is '{' or '[')
                    open.Push((line, bracket));
                else if (open.TryPeek(out var inner) && Closing(inner.Bracket) is var closing && closing != bracket)
                    return Mistake(file, inner, line, $"a '{closing}' is missing before the '{bracket}'");
                else if (open.Count > 0)
                    open.Pop();
            }
        }

        return open.TryPeek(out var unclosed)
            ? Mistake(file, unclosed, last, $"a '{Closing(unclosed.Bracket)}' or a ',' is missing at the end")
            : null;
    }

    private static ContentException Mistake(string file, (int Line, char Bracket) open, int line, string missing)
    {
        var which = open.Line == line ? "on this line" : $"of line {open.Line}";
        return new Place(file, line).Error(
            $"the '{open.Bracket}' {which} is not closed: {missing} of this line (this is not valid YAML)");
    }

    private static char Closing(char bracket) => bracket == '{' ? '}' : ']';

    private static bool IsInside(string line, int indent) => IsBlank(line) || Indent(line) > indent;

    private static bool IsBlank(string line) => line.Trim() is "" or ['#', ..];

    private static int Indent(string line) => line.Length - line.TrimStart(' ').Length;

    /// <summary>The brackets of a line, outside quoted texts and comments.</summary>
    private static IEnumerable<char> Brackets(string line)
    {
        char? quote = null;
        for (var i = 0; i < line.Length; i++)
        {
            var letter = line[i];
            var startsAToken = i == 0 || " \t{[,:".Contains(line[i - 1]);
            if (quote == '"' && letter == '\\')
                i++;
            else if (quote is not null)
                quote = letter == quote ? null : quote;
            else if (letter is '"' or '\'' && startsAToken)
                quote = letter;
            else if (letter == '#' && startsAToken)
                yield break;
            else if (letter is '{' or '[' or '}' or ']')
                yield return letter;
        }
    }
}
