using SkiaSharp;

namespace Thornmere.Engine;

/// <summary>A system font in one weight, backed by other system fonts for the characters it lacks.</summary>
public sealed class Font
{
    /// <summary>The height of a line in font sizes. It is the same for every script, so languages line up.</summary>
    public const float LineHeight = 1.25f;

    /// <summary>From a line's top to its baseline, in font sizes: centres both capitals and ideographs.</summary>
    public const float Ascent = 0.985f;

    private const int SpacesInTab = 4;
    private const float MeasuringSize = 1000;
    private const string ChineseFamily = "WenQuanYi Micro Hei";

    // What is cached here depends only on the machine's fonts, so it outlives a reset of the process state.
    private static readonly Font?[] Loaded = new Font?[4];

    private readonly SKFont _main;
    private readonly List<SKFont> _fallbacks = [];
    private readonly Dictionary<int, Shape> _shapes = [];

    private Font(FontFace face, bool bold)
    {
        Face = face;
        Bold = bold;
        _main = Open(SKTypeface.FromFamilyName(face == FontFace.Display ? "Noto Serif" : "Noto Sans", Style));
        if (SKFontManager.Default.MatchFamily(ChineseFamily, SKFontStyle.Normal) is { } chinese)
            _fallbacks.Add(Open(chinese));
    }

    public FontFace Face { get; }

    public bool Bold { get; }

    private SKFontStyle Style => Bold ? SKFontStyle.Bold : SKFontStyle.Normal;

    /// <summary>The size of the texture that holds each glyph drawn so far. It doubles as it fills, to 64 MB.</summary>
    public static long GlyphCacheBytes => GlyphAtlas.Current.Texture.Pixels.Length;

    public static Font Of(FontFace face, bool bold = false) =>
        Loaded[(int)face * 2 + (bold ? 1 : 0)] ??= new Font(face, bold);

    /// <summary>Whether any font of this machine can draw the character.</summary>
    public bool Has(int character) => ShapeOf(character).Glyph != 0;

    /// <summary>How far the character moves the pen at a font size.</summary>
    public float Advance(int character, float size) => character switch
    {
        '\t' => SpacesInTab * Advance(' ', size),
        _ when LineBreaks.IsZeroWidth(character) => 0,
        _ => ShapeOf(character).Advance * size,
    };

    /// <summary>The sum of the advances of all characters, markup or not.</summary>
    public float Width(ReadOnlySpan<char> text, float size)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
            width += Advance(rune.Value, size);
        return width;
    }

    /// <summary>The system font that draws a character, set to a size until the next call.</summary>
    internal SKFont SourceAt(int character, float size)
    {
        var source = ShapeOf(character).Source;
        source.Size = size;
        return source;
    }

    private Shape ShapeOf(int character)
    {
        if (_shapes.TryGetValue(character, out var shape))
            return shape;

        var source = SourceOf(character);
        var glyph = source.GetGlyph(character);
        source.Size = MeasuringSize;
        return _shapes[character] = new Shape(source, glyph, source.MeasureText([glyph]) / MeasuringSize);
    }

    private SKFont SourceOf(int character)
    {
        if (_main.ContainsGlyph(character))
            return _main;
        foreach (var fallback in _fallbacks)
        {
            if (fallback.ContainsGlyph(character))
                return fallback;
        }
        if (SKFontManager.Default.MatchCharacter(null, Style, ["zh"], character) is not { } found)
            return _main;

        _fallbacks.Add(Open(found));
        return _fallbacks[^1];
    }

    // Slight hinting snaps only heights to pixels, which leaves the designed spacing intact.
    private SKFont Open(SKTypeface typeface) => new(typeface)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.Slight,
        Subpixel = true,
        LinearMetrics = true,
        Embolden = Bold && !typeface.IsBold,
    };

    /// <summary>Where a character's picture comes from; the advance is in font sizes.</summary>
    private readonly record struct Shape(SKFont Source, ushort Glyph, float Advance);
}
