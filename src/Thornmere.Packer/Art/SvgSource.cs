/*
 * Reads an SVG's measurements when constructed, so a bad size or border is reported before
 * anything is drawn. Draw rasterises the whole file through the cache, while DrawOnly rasterises a
 * copy of the root that lacks some children, as figures need for their separate pieces. Both end
 * in Rasterise, which checks the links inside the file and then lets Skia draw into a bitmap of
 * the asked size.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Thornmere.Packer;

/// <summary>An SVG file: its size, the marks on its root element, and its pixels.</summary>
public sealed class SvgSource
{
    private const int MaxSide = 4096;

    private readonly SourceFile _file;

    public SvgSource(SourceFile file, float scale = 1)
    {
        _file = file;
        // Numbers looks attributes up on the root and takes their place from the file, so both
        // must be set before the first measurement is read.
        Root = ParseRoot(file);
        var box = Numbers("viewBox", 4);
        // A written width or height wins over the viewBox. With only viewBox="0 0 120 80" the size
        // is 120 x 80.
        Size = new Vector2(
            Numbers("width", 1)?[0] ?? box?[2] ?? throw file.Place.Error("the picture needs a width or a viewBox"),
            Numbers("height", 1)?[0] ?? box?[3] ?? throw file.Place.Error("the picture needs a height or a viewBox"));
        // The file's own data-scale overrides the scale that the caller asks for.
        Scale = Numbers("data-scale", 1)?[0] ?? scale;
        Pivot = Numbers("data-pivot", 2) is { } pivot ? new Vector2(pivot) : Size / 2;
        Border = Numbers("data-border", 4) is [var left, var top, var right, var bottom]
            ? new Edges(left, top, right, bottom)
            : default;

        // Needs Size and Scale to be set. A picture 3000 units wide at scale 2 would be 6000
        // pixels and is refused, as is one that rounds to 0.
        if (Width is < 1 or > MaxSide || Height is < 1 or > MaxSide)
            throw file.Place.Error($"the picture would be {Width} x {Height} pixels; the most is {MaxSide} a side");
        if (Border.Horizontal > Size.X || Border.Vertical > Size.Y)
            throw PlaceOf(Root.Attribute("data-border")!).Error("the borders are wider than the picture");
    }

    /// <summary>In user units, as are the pivot and the border.</summary>
    public Vector2 Size { get; }

    /// <summary>Pixels per user unit.</summary>
    public float Scale { get; }

    /// <summary>From the top left corner.</summary>
    public Vector2 Pivot { get; }

    public Edges Border { get; }

    internal XElement Root { get; }

    private Rect Whole => new(Vector2.Zero, Size);

    /// <summary>
    /// Halves round to the even number: 25 units at scale 0.5 are 12.5 and become 12 pixels.
    /// </summary>
    private int Width => (int)MathF.Round(Size.X * Scale);

    private int Height => (int)MathF.Round(Size.Y * Scale);

    /// <summary>
    /// The scale is part of the key because the caller may supply it; the other measurements come
    /// from the file. The invariant culture keeps the key the same under every regional setting.
    /// </summary>
    public Pixels Draw(BuildCache cache) =>
        new(Width, Height, cache.Get(string.Create(CultureInfo.InvariantCulture, $"svg {Scale}"), [_file], Rasterise));

    /// <summary>Draws, without the cache, only those children of the root that pass a test.</summary>
    internal Pixels DrawOnly(Func<XElement, bool> kept) => DrawOnly(kept, Whole, Width, Height);

    /// <summary>The same for one area, in user units from the top left corner, at a size of its own.</summary>
    internal Pixels DrawOnly(Func<XElement, bool> kept, Rect area, int width, int height)
    {
        // The test sees the original elements, so callers can compare them by identity. Elements
        // that already have a parent are copied when added to another, which leaves Root whole for
        // the next piece.
        var thinned = new XElement(Root.Name, Root.Attributes(), Root.Elements().Where(kept));
        return new Pixels(width, height, Rasterise(thinned.ToString(), area, width, height));
    }

    private static XElement ParseRoot(SourceFile file)
    {
        try
        {
            // The line info is what lets PlaceOf point an error at the right line.
            return XElement.Parse(file.Text, LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw (file.Place with { Line = error.LineNumber }).Error($"this is not valid SVG: {error.Message}");
        }
    }

    private byte[] Rasterise() => Rasterise(_file.Text, Whole, Width, Height);

    private byte[] Rasterise(string text, Rect area, int width, int height)
    {
        CheckLinks();
        using var svg = new SKSvg();
        var picture = svg.FromSvg(text) ?? throw _file.Place.Error("the picture could not be drawn");
        using var bitmap = new SKBitmap(Pixels.Format(width, height));
        using var canvas = new SKCanvas(bitmap);
        // What the drawing leaves uncovered must be zero, or VisibleArea would count it as
        // visible.
        canvas.Clear(SKColors.Transparent);
        // Skia applies the later call to the points first, so the shift is in user units. For an
        // area from x = 10, 50 wide and drawn at 100 pixels, x = 35 lands on pixel 50.
        canvas.Scale(width / area.Width, height / area.Height);
        canvas.Translate(-area.X, -area.Y);
        canvas.DrawPicture(picture);
        return bitmap.Bytes;
    }

    // A mistyped gradient or shape would otherwise just not be drawn.
    private void CheckLinks()
    {
        var attributes = Root.DescendantsAndSelf().Attributes().ToList();
        var ids = attributes.Where(attribute => attribute.Name == "id").Select(id => id.Value).ToHashSet();
        foreach (var attribute in attributes)
        {
            var value = attribute.Value;
            // "url(#glow)" gives "glow". The local name also matches an href with a prefix, such
            // as xlink:href.
            var target = value.StartsWith("url(#", StringComparison.Ordinal) ? value[5..].Split(')')[0]
                : attribute.Name.LocalName == "href" && value.StartsWith('#') ? value[1..]
                : null;
            if (target is not null && !ids.Contains(target))
                throw PlaceOf(attribute).Unknown($"no element has the id '{target}'", target, ids);
        }
    }

    /// <summary>
    /// Gives null when the attribute is absent, so callers can fall back with ??. A size such as
    /// "120px" is read as 120.
    /// </summary>
    internal float[]? Numbers(string name, int count) => Root.Attribute(name) is { } attribute
        ? new SourceText(PlaceOf(attribute), attribute.Value.Replace("px", "")).AsNumbers(count)
        : null;

    internal Place PlaceOf(IXmlLineInfo attribute) => _file.Place with { Line = attribute.LineNumber };
}
