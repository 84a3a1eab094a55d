namespace Thornmere.Engine;

/// <summary>Where a line may end: between Latin words, and between ideographs unless punctuation clings.</summary>
internal static class LineBreaks
{
    private const int ZeroWidthSpace = 0x200B;
    private const int IdeographicSpace = 0x3000;
    private const string NeverFirst = "，。、；：？！）】》」』〉”’…—·～％,.;:?!)]}";
    private const string NeverLast = "（【《「『〈“‘([{";

    public static bool IsAllowedBetween(int before, int after)
    {
        if (IsBlank(after))
            return false;
        if (IsBlank(before))
            return true;
        if (IsAmong(NeverFirst, after) || IsAmong(NeverLast, before))
            return false;
        return IsWide(before) || IsWide(after) || (before == '-' && after is >= 'A' and <= 'z');
    }

    /// <summary>Blank characters draw nothing and may hang past the end of a line.</summary>
    public static bool IsBlank(int character) => character is <= ' ' or IdeographicSpace || IsZeroWidth(character);

    public static bool IsZeroWidth(int character) =>
        character is (< ' ' and not '\t') or (>= ZeroWidthSpace and <= 0x200F) or (>= 0xFE00 and <= 0xFE0F) or 0xFEFF;

    /// <summary>Ideographs, kana, full-width forms and pictographs.</summary>
    public static bool IsWide(int character) =>
        character is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF) or >= 0x1F000;

    private static bool IsAmong(string set, int character) =>
        character <= char.MaxValue && set.Contains((char)character);
}
