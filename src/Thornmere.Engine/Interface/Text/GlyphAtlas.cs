using SkiaSharp;

namespace Thornmere.Engine;

/// <summary>
/// The one texture that holds every glyph drawn so far, in white. A full atlas gives way to a larger, empty one, and
/// the texts on screen put their glyphs back; the old one lasts until the end of the frame.
/// </summary>
internal sealed class GlyphAtlas(int side)
{
    private const int FirstSide = 1024;
    private const int LargestSide = 4096;

    private static GlyphAtlas? _current;

    private readonly ShelfPacker _packer = new(side);
    private readonly Dictionary<GlyphKey, Glyph> _glyphs = [];

    static GlyphAtlas() => ProcessState.OnReset(() => _current = null);

    public static GlyphAtlas Current => _current ??= new GlyphAtlas(FirstSide);

    public Texture Texture { get; } = new(side, side) { Name = "Glyphs" };

    /// <summary>Whether a glyph has been turned away for lack of room.</summary>
    public bool IsFull { get; private set; }

    /// <summary>Replaces the current atlas, and tells whether its successor is larger.</summary>
    public static bool Renew()
    {
        var old = Current.Texture;
        old.Destroy();
        _current = new GlyphAtlas(Math.Min(old.Width * 2, LargestSide));
        return old.Width < LargestSide;
    }

    /// <summary>The glyph, drawn now if it is new; an empty one when there is no room for it.</summary>
    public Glyph Get(in GlyphKey key) => _glyphs.TryGetValue(key, out var glyph) ? glyph : _glyphs[key] = Add(key);

    private unsafe Glyph Add(in GlyphKey key)
    {
        var font = key.Font.SourceAt(key.Character, key.PixelSize);
        var text = char.ConvertFromUtf32(key.Character);
        font.MeasureText(text, out var ink);
        ink.Offset(key.Shift, 0);

        // The empty rim keeps neighbours from bleeding in when a text is scaled.
        ink.Inflate(key.Outline + 1, key.Outline + 1);
        var box = SKRectI.Ceiling(ink, outwards: true);
        if (!_packer.TryPlace(box.Width, box.Height, out var place))
        {
            IsFull = true;
            return default;
        }

        using var paint = PaintFor(key.Outline);
        fixed (byte* corner = &Texture.Pixels[(place.Y * side + place.X) * 4])
        {
            var layout = new SKImageInfo(box.Width, box.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(layout, (nint)corner, rowBytes: side * 4);
            surface.Canvas.DrawText(text, key.Shift - box.Left, -box.Top, SKTextAlign.Left, font, paint);
            surface.Canvas.DrawColor(SKColors.White, SKBlendMode.SrcIn);
        }

        Texture.MarkChanged(place.Y, box.Height);
        var size = new Vector2(box.Width, box.Height);
        return new Glyph(
            new Rect(new Vector2(box.Left, -box.Bottom), size),
            new Rect(new Vector2(place.X, place.Y) / side, size / side));
    }

    private static SKPaint PaintFor(float outline) => new()
    {
        // Skia tunes edges to the colour it draws in. Grey leaves them neutral, to suit any tint once whitened.
        Color = SKColors.Gray,
        IsAntialias = true,
        Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
        StrokeWidth = outline * 2,
        StrokeJoin = SKStrokeJoin.Round,
    };
}

/// <param name="Shift">How far right of a pixel's edge the pen stands, below 1.</param>
/// <param name="Outline">How many pixels the shape is thickened by all round.</param>
internal readonly record struct GlyphKey(Font Font, int Character, float PixelSize, float Shift, float Outline);

/// <param name="Area">In pixels from the pen's pixel on the baseline, with y up.</param>
internal readonly record struct Glyph(Rect Area, Rect Uv);
