namespace Thornmere.Host.Widgets;

/// <summary>What a <see cref="MultilingualText"/> changes with the language.</summary>
public enum MultilingualType
{
    Text = 0,
    Image = 1,
}

/// <summary>A setting for one language. The Chinese one also serves languages that have none.</summary>
public abstract class LanguageEntry
{
    public LanguageType type;
}

/// <summary>A text's font settings in one language.</summary>
[Stored]
public sealed class FontType : LanguageEntry
{
    public bool bestFit;

    /// <summary>Whether <see cref="fontSize"/> is applied.</summary>
    public bool setSize;

    public int fontSize;
}

/// <summary>A text's or picture's position in one language.</summary>
[Stored]
public sealed class PosType : LanguageEntry
{
    public Vector2 anchorPos;
}
