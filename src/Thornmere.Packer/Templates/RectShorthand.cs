/*
 * Turns the words of a rectangle's short form into anchors, pivot, position and size. Parse picks
 * the form by its first word and passes the remaining numbers to AtPoint, Row, Column or Inset,
 * and Inset ends in Stretched. Y grows upwards, so "top" is 1. Along an axis where the anchors
 * differ, size is what is added to the span between them, so insets make it negative.
 */
namespace Thornmere.Packer;

/// <summary>The anchors, pivot, position and size that a <c>rect:</c> line stands for.</summary>
internal readonly record struct RectShorthand(Vector2 Min, Vector2 Max, Vector2 Pivot, Vector2 Position, Vector2 Size)
{
    /// <summary>
    /// Static fields are initialised in the order they are written, so this runs before the
    /// dictionaries below exist; Stretched must not use them.
    /// </summary>
    public static readonly RectShorthand Fill = Stretched(Vector2.Zero, Vector2.One, 0, 0, 0, 0);

    private static readonly Dictionary<string, Vector2> Points = new()
    {
        ["top-left"] = new(0, 1),
        ["top"] = new(0.5f, 1),
        ["top-right"] = new(1, 1),
        ["left"] = new(0, 0.5f),
        ["center"] = new(0.5f, 0.5f),
        ["right"] = new(1, 0.5f),
        ["bottom-left"] = new(0, 0),
        ["bottom"] = new(0.5f, 0),
        ["bottom-right"] = new(1, 0),
    };

    private static readonly Dictionary<string, float> Rows =
        new() { ["row-top"] = 1, ["row"] = 0.5f, ["row-bottom"] = 0 };

    private static readonly Dictionary<string, float> Columns =
        new() { ["column-left"] = 0, ["column"] = 0.5f, ["column-right"] = 1 };

    public static RectShorthand Parse(SourceValue source)
    {
        var words = source.AsWords();
        var form = words.Count > 0 ? words[0].AsText() : "";
        var rest = new SourceList(source.Place, [.. words.Skip(1)]);
        if (Points.TryGetValue(form, out var point))
            return AtPoint(point, rest.AsNumbers(2, 4));
        if (Rows.TryGetValue(form, out var height))
            return Row(height, rest.AsNumbers(2, 4));
        if (Columns.TryGetValue(form, out var side))
            return Column(side, rest.AsNumbers(2, 4));

        string[] forms = [.. Points.Keys, .. Rows.Keys, .. Columns.Keys, "fill", "anchors"];
        // The "var n" pattern matches whatever it is given and only names the numbers. The first
        // four are the anchors, min before max; the other four, if given, are insets.
        return form switch
        {
            "fill" => Inset(Vector2.Zero, Vector2.One, rest.AsNumbers(0, 1, 2, 4)),
            "anchors" when rest.AsNumbers(4, 8) is var n => Inset(new(n[0], n[1]), new(n[2], n[3]), n[4..]),
            _ => throw source.Place.Unknown($"a rect begins with one of {string.Join(", ", forms)}", form, forms),
        };
    }

    /// <summary>The same rectangle, turning and scaling about another point.</summary>
    public RectShorthand WithPivot(Vector2 pivot) =>
        this with { Pivot = pivot, Position = Position + (pivot - Pivot) * Size };

    /// <summary>
    /// The last two numbers are the size in either form: "center 100 40" sits at zero, while
    /// "center 5 6 100 40" is moved by (5, 6).
    /// </summary>
    private static RectShorthand AtPoint(Vector2 point, float[] n) =>
        new(point, point, point, n.Length == 4 ? new(n[0], n[1]) : Vector2.Zero, new(n[^2], n[^1]));

    /// <summary>
    /// Takes y, height and optional left and right insets: "row-top -10 40 20 30" gives position
    /// (-5, -10) and size (-50, 40).
    /// </summary>
    private static RectShorthand Row(float anchor, float[] n)
    {
        var (left, right) = n.Length == 4 ? (n[2], n[3]) : (0, 0);
        return new(new(0, anchor), new(1, anchor), new(0.5f, anchor), new((left - right) / 2, n[0]),
            new(0 - left - right, n[1]));
    }

    /// <summary>
    /// Takes x, width and optional top and bottom insets: "column 5 80 10 30" gives position (5,
    /// 10) and size (80, -40).
    /// </summary>
    private static RectShorthand Column(float anchor, float[] n)
    {
        var (top, bottom) = n.Length == 4 ? (n[2], n[3]) : (0, 0);
        return new(new(anchor, 0), new(anchor, 1), new(anchor, 0.5f), new(n[0], (bottom - top) / 2),
            new(n[1], 0 - top - bottom));
    }

    /// <summary>
    /// One number serves all four sides; of two, the first is left and right, the second top and
    /// bottom.
    /// </summary>
    private static RectShorthand Inset(Vector2 min, Vector2 max, float[] n) => n.Length switch
    {
        0 => Stretched(min, max, 0, 0, 0, 0),
        4 => Stretched(min, max, n[0], n[1], n[2], n[3]),
        _ => Stretched(min, max, n[0], n[^1], n[0], n[^1]),
    };

    private static RectShorthand Stretched(
        Vector2 min, Vector2 max, float left, float top, float right, float bottom) =>
        new(min, max, new(0.5f), new Vector2(left - right, bottom - top) / 2, new(0 - left - right, 0 - top - bottom));
}
