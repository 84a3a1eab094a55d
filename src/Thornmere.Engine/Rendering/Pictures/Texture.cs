namespace Thornmere.Engine;

/// <summary>A picture: four bytes a pixel, RGBA with premultiplied alpha, rows from the top. Its v runs down.</summary>
public class Texture : Asset
{
    private static Texture? _white;

    private int _changedTop;
    private int _changedBottom;

    static Texture() => ProcessState.OnReset(() => _white = null);

    /// <param name="pixels">Taken as it is, not copied; transparent when left out.</param>
    public Texture(int width, int height, byte[]? pixels = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height) = (width, height);
        Pixels = pixels ?? new byte[width * height * 4];
    }

    /// <summary>One white pixel, drawn wherever there is no texture.</summary>
    public static Texture White => _white ??= new Texture(1, 1, [255, 255, 255, 255]) { Name = "White" };

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// After writing here, call <see cref="MarkChanged(int, int)"/>. Empty for a render texture, and for a packed
    /// picture once a display has its own copy.
    /// </summary>
    public byte[] Pixels { get; private set; }

    internal override byte[] HeldBytes => Pixels;

    /// <summary>Whether coordinates outside 0 to 1 wrap around instead of holding the edge.</summary>
    public bool Repeats { get; set; }

    /// <summary>Whether it came from the package, where nothing writes to a picture.</summary>
    internal bool IsPacked { get; set; }

    public void MarkChanged() => MarkChanged(0, Height);

    public void MarkChanged(int firstRow, int rowCount)
    {
        _changedTop = _changedBottom > 0 ? Math.Min(_changedTop, firstRow) : firstRow;
        _changedBottom = Math.Max(_changedBottom, firstRow + rowCount);
    }

    /// <summary>For the display: the rows changed since it last asked.</summary>
    public (int FirstRow, int RowCount) TakeChangedRows()
    {
        var rows = (_changedTop, _changedBottom - _changedTop);
        _changedTop = _changedBottom = 0;
        return rows;
    }

    /// <summary>For the display: it has copied the whole picture, which need not be held twice.</summary>
    public void MarkCopied()
    {
        TakeChangedRows();
        if (IsPacked)
            Pixels = [];
    }

    private protected override void TearDown()
    {
        Pixels = [];
        Platform.CurrentIfAny?.Display.Release(this);
    }
}
