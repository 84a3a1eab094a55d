namespace Thornmere.Engine;

/// <summary>A distance from each side of a rectangle: padding, or the fixed border of a nine-sliced sprite.</summary>
public record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public readonly float Horizontal => Left + Right;
    public readonly float Vertical => Top + Bottom;
}
