namespace Thornmere.Engine;

/// <summary>Where content sits in a box that is larger than it needs.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

internal static class AlignmentShares
{
    /// <summary>The share of the spare room that goes to the left of (x) and above (y) the content.</summary>
    public static Vector2 Share(this Alignment alignment) => new Vector2((int)alignment % 3, (int)alignment / 3) / 2;
}
