namespace Thornmere.Engine;

public partial class Text
{
    private static readonly TextLayout Ruler = new();

    private readonly TextLayout _arranged = new();
    private Vector2? _arrangedBox;
    private float? _preferredWidth;
    private (float ForWidth, float Height)? _preferredHeight;
    private string? _displayed;

    public TextStyle Style => new(Face, FontSize)
    {
        Bold = Bold,
        RichText = RichText,
        Wrap = Wrap,
        Truncate = Truncate,
        Alignment = Alignment,
        LineSpacing = LineSpacing,
    };

    /// <summary>The lines and characters as they stand in the rectangle; always up to date.</summary>
    public TextLayout Arranged
    {
        get
        {
            var box = RectNode.Size;
            if (Replace(ref _arrangedBox, box))
                _arranged.ArrangeToFit(Displayed, Style, box, BestFit ? MinFontSize : FontSize);
            return _arranged;
        }
    }

    /// <summary>The width of its longest line when nothing is wrapped.</summary>
    public float PreferredWidth => _preferredWidth ??= Measure(Displayed).X;

    /// <summary>The height of all its lines at the present width.</summary>
    public float PreferredHeight
    {
        get
        {
            var width = RectNode.Width;
            if (_preferredHeight?.ForWidth != width)
                _preferredHeight = (width, Ruler.Arrange(Displayed, Style, new Vector2(width, 0)).Size.Y);
            return _preferredHeight.Value.Height;
        }
    }

    private string Displayed => _displayed ??= Display(Value);

    private Vector2 TopLeft => RectNode.Rect.At(Vector2.UnitY);

    /// <summary>The room that any string would take in this text's style, unwrapped.</summary>
    public Vector2 Measure(string text) => Ruler.Arrange(text, Style with { Wrap = false }, Vector2.Zero).Size;

    /// <summary>In the node's space: the caret before an index, as high as its line and 0 wide.</summary>
    public Rect CaretAt(int index) =>
        ToLocal(Arranged.CaretAt(index), 0, Arranged.Lines[Arranged.LineAt(index)].Height);

    /// <summary>In the node's space: the room of an arranged character, as high as its line.</summary>
    public Rect BoxOf(in PlacedCharacter character)
    {
        var line = Arranged.Lines[character.Line];
        return ToLocal(new Vector2(character.X, line.Top), character.Advance, line.Height);
    }

    /// <summary>The index of the caret place nearest to a point in the node's space.</summary>
    public int IndexAt(Vector2 localPoint) =>
        Arranged.IndexAt(new Vector2(localPoint.X - TopLeft.X, TopLeft.Y - localPoint.Y));

    SizeWish ISizeSource.WishAlong(Axis axis) =>
        new(Min: 0, axis == Axis.Horizontal ? PreferredWidth : PreferredHeight);

    /// <summary>The string that is measured and drawn for a value; all indices refer to it.</summary>
    protected virtual string Display(string value) => value;

    /// <summary>Where an index of the value lies in the displayed string.</summary>
    protected internal virtual int DisplayIndex(int valueIndex) => valueIndex;

    /// <summary>Where an index of the displayed string lies in the value.</summary>
    protected internal virtual int ValueIndex(int displayIndex) => displayIndex;

    protected override void MarkContentChanged()
    {
        (_displayed, _arrangedBox, _preferredWidth, _preferredHeight) = (null, null, null, null);
        base.MarkContentChanged();
    }

    private Rect ToLocal(Vector2 topLeft, float width, float height) =>
        new(TopLeft.X + topLeft.X, TopLeft.Y - topLeft.Y - height, width, height);
}
