/*
 * Reads a tab-separated table on the first lookup and keeps it until the process state is reset.
 */
using System.Globalization;

namespace Thornmere.Host.Widgets;

/// <summary>A square of the emoji atlas: its top left corner and its side, in texture coordinates.</summary>
public readonly record struct EmojiInfo(float x, float y, float size);

/// <summary>Says which square of the atlas each emoji code stands for.</summary>
internal static class EmojiTable
{
    private const string Resource = "emoji_conf.lua";

    private static Dictionary<string, EmojiInfo>? m_EmojiIndexDict;

    static EmojiTable() => ProcessState.OnReset(() => m_EmojiIndexDict = null);

    public static bool TryFind(ReadOnlySpan<char> code, out EmojiInfo emoji)
    {
        // A failed load counts as an empty file, and that empty table is kept too, so lookups miss
        // until the reset.
        m_EmojiIndexDict ??= Read(AssetBundleManager.Instance.Load<TextAsset>(Resource)?.Text ?? "");
        return m_EmojiIndexDict.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(code, out emoji);
    }

    private static Dictionary<string, EmojiInfo> Read(string file)
    {
        var table = new Dictionary<string, EmojiInfo>();
        // Numbering comes before skipping, so positions stay those of the file: its second line
        // has index 1 and is reported as 2.
        foreach (var (index, line) in file.Split('\n').Index().Skip(1))
        {
            if (line.Split('\t') is [_, var code, _, var left, var top, var side, ..]
                && (Number(left), Number(top), Number(side)) is ({ } x, { } y, { } size))
                table[code] = new EmojiInfo(x, y, size);
            else if (!string.IsNullOrWhiteSpace(line))
                Log.Error($"{Resource}:{index + 1}: skipped; it needs six fields, the last three of them numbers.");
        }

        return table;
    }

    /// <summary>
    /// The Float style allows trailing white space, so a carriage return left on the sixth field
    /// still parses.
    /// </summary>
    private static float? Number(string field) =>
        float.TryParse(field, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : null;
}
