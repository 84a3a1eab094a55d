using System.Text;

namespace Thornmere.Host.Widgets;

/// <summary>By which encoding a character is judged to be wide.</summary>
public enum SplitType
{
    ASCII = 1,

    /// <summary>The platform's default encoding, which is UTF-8.</summary>
    GB = 2,
    Unicode = 3,
    UTF8 = 4,
}

/// <summary>Keeps the input field of its object within a limit in which wide characters count twice.</summary>
public sealed class CharacterCheck : Component
{
    /// <summary>The most that the text may weigh.</summary>
    public int CharacterLimit = 5;

    /// <summary>How characters are weighed.</summary>
    public SplitType m_SplitType = SplitType.ASCII;

    private InputField input =>
        Get<InputField>() ?? throw new InvalidOperationException($"'{Node.Path}' needs an InputField.");

    /// <summary>Cuts the field's text to the limit.</summary>
    public void Check() => input.Value = GetSplitName(m_SplitType);

    /// <summary>As much of the field's text as fits the limit; nothing for an unknown way of weighing.</summary>
    public string GetSplitName(SplitType checkType)
    {
        var text = input.Value[..Math.Clamp(CharacterLimit + 1, 0, input.Value.Length)];
        Log.Error(text);
        if (!Enum.IsDefined(checkType))
            return "";

        var (length, weight) = (0, 0);
        while (length < text.Length && (weight += Weigh(text, length, checkType)) <= CharacterLimit)
            length++;

        return length > 0 && char.IsHighSurrogate(text[length - 1]) ? text[..(length - 1)] : text[..length];
    }

    /// <summary>ASCII writes "?" for all that it lacks, so a real one counts as wide too.</summary>
    internal static int AsciiWeight(char character) => character == '?' || !char.IsAscii(character) ? 2 : 1;

    protected override void OnStart() => input.Changed.Add(_ => Check());

    private static int Weigh(string text, int index, SplitType type)
    {
        if (type == SplitType.ASCII)
            return AsciiWeight(text[index]);
        if (type == SplitType.Unicode)
            return text[index] > byte.MaxValue ? 2 : 1;

        var bytes = Encoding.UTF8.GetBytes(text, index, 1);
        if (type == SplitType.UTF8)
        {
            Log.Error($"[{text}]{string.Concat(bytes.Select(part => $"{part:b}  "))}");
            Log.Error($"字节数={bytes.Length}");
        }

        return bytes.Length > 1 ? 2 : 1;
    }
}
