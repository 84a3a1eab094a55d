using System.Xml.Linq;

namespace Thornmere.Packer;

/// <summary>A top-level element of a figure's drawing: one picture of one part.</summary>
internal sealed record DrawnPiece(Place Place, XElement Element, string Part)
{
    public string? Bone => Element.Attribute("data-bone")?.Value;

    public string? Skin => Element.Attribute("data-skin")?.Value;

    public string? Look => Element.Attribute("data-look")?.Value;

    public bool Flashes => new SourceText(Place, Element.Attribute("data-flash")?.Value ?? "true").AsBool();
}

/// <summary>A figure's SVG, taken apart into its pieces.</summary>
internal sealed class FigureDrawing
{
    // Twice the screen's density keeps a figure sharp where the interface shows it large.
    private const float UsualScale = 2;

    private static readonly string[] Undrawn = ["defs", "style", "title", "desc", "metadata"];
    private static readonly string[] Marks = ["data-part", "data-bone", "data-skin", "data-look", "data-flash"];

    private readonly SvgSource _svg;

    public FigureDrawing(SourceFile file)
    {
        (File, _svg) = (file, new SvgSource(file, UsualScale));
        var box = _svg.Numbers("viewBox", 4) ?? throw file.Place.Error("a figure's drawing needs a viewBox");
        if (_svg.Size != new Vector2(box[2], box[3]))
            throw file.Place.Error("the width and height must be those of the viewBox, or be left out");

        Origin = new Vector2(box[0], box[1]);
        Pieces = [.. _svg.Root.Elements().Where(IsDrawn).Select(ReadPiece)];
        if (Pieces.Count == 0)
            throw file.Place.Error("the drawing is empty");
    }

    public SourceFile File { get; }

    /// <summary>The coordinates of the top left corner.</summary>
    public Vector2 Origin { get; }

    public float Scale => _svg.Scale;

    /// <summary>Back to front.</summary>
    public IReadOnlyList<DrawnPiece> Pieces { get; }

    public Pixels DrawAlone(DrawnPiece piece) =>
        _svg.DrawOnly(element => element == piece.Element || !IsDrawn(element));

    /// <summary>Draws some pieces together, with an area of the drawing filling a square of so many pixels.</summary>
    public Pixels DrawArea(IEnumerable<DrawnPiece> pieces, Rect area, int side)
    {
        var shown = pieces.Select(piece => piece.Element).ToHashSet();
        var fromCorner = new Rect(area.Min - Origin, area.Size);
        return _svg.DrawOnly(element => shown.Contains(element) || !IsDrawn(element), fromCorner, side, side);
    }

    private static bool IsDrawn(XElement element) => !Undrawn.Contains(element.Name.LocalName);

    private DrawnPiece ReadPiece(XElement element)
    {
        var place = _svg.PlaceOf(element);
        var names = element.Attributes().Select(attribute => attribute.Name.LocalName).Except(Marks);
        if (names.FirstOrDefault(name => name.StartsWith("data-", StringComparison.Ordinal)) is { } stray)
            throw place.Unknown($"a part has no setting '{stray}'", stray, Marks);

        return element.Attribute("data-part") is { } part
            ? new DrawnPiece(place, element, part.Value)
            : throw place.Error("say which part this is, as in data-part=\"head\"");
    }
}
