namespace Thornmere.Engine;

/// <summary>One character of an arranged text. Markup is not among them; blanks and line feeds are.</summary>
/// <param name="Index">Where it starts in the source string.</param>
/// <param name="Code">Its code point.</param>
/// <param name="Color">The colour that markup gave it, if any.</param>
public record struct PlacedCharacter(int Index, int Code, Font Font, float FontSize, Color? Color)
{
    public float Advance { get; } = Font.Advance(Code, FontSize);

    /// <summary>From the left of the box to the pen.</summary>
    public float X { get; internal set; }

    public int Line { get; internal set; }

    public readonly bool IsBlank => LineBreaks.IsBlank(Code);
}

/// <summary>One line of an arranged text, measured from the top left of the box with y running down.</summary>
/// <param name="Index">Where it starts in the source string.</param>
/// <param name="First">Its first entry among the placed characters.</param>
/// <param name="Width">Without the blanks at which it was wrapped.</param>
/// <param name="FontSize">The largest size on it.</param>
public record struct TextLine(int Index, int First, int Count, float Width, float FontSize)
{
    public float Left { get; internal set; }

    public float Top { get; internal set; }

    public readonly float Height => MathF.Round(FontSize * Font.LineHeight);

    public readonly float Baseline => Top + MathF.Round(FontSize * Font.Ascent);
}
