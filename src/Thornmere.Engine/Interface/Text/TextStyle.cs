namespace Thornmere.Engine;

/// <summary>Everything besides the words and the box that decides where characters go.</summary>
public readonly record struct TextStyle(FontFace Face, int FontSize)
{
    public bool Bold { get; init; }

    public bool RichText { get; init; }

    public bool Wrap { get; init; }

    /// <summary>Leaves out the lines, other than the first, that pass the bottom of the box.</summary>
    public bool Truncate { get; init; }

    public Alignment Alignment { get; init; }

    /// <summary>The distance between lines, in line heights.</summary>
    public float LineSpacing { get; init; } = 1;
}
