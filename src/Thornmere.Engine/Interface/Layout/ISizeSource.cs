namespace Thornmere.Engine;

/// <summary>How much room something asks for along one axis.</summary>
/// <param name="Stretch">Its weight when room beyond all preferred sizes is shared out; 0 takes none.</param>
public readonly record struct SizeWish(float Min, float Preferred, float Stretch = 0)
{
    public static SizeWish Max(SizeWish a, SizeWish b) =>
        new(Math.Max(a.Min, b.Min), Math.Max(a.Preferred, b.Preferred), Math.Max(a.Stretch, b.Stretch));
}

/// <summary>A component that knows how much room its object needs, and marks the layout stale on a change.</summary>
public interface ISizeSource
{
    /// <summary>Widths are settled before heights are asked for.</summary>
    SizeWish WishAlong(Axis axis);
}
