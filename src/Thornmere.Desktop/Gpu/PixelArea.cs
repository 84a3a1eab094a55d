namespace Thornmere.Desktop;

/// <summary>Whole pixels of a texture, from its top left.</summary>
internal readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    /// <param name="shares">A part of the target, as shares from its bottom left.</param>
    public static PixelArea Of(Texture target, Rect shares)
    {
        var size = new Vector2(target.Width, target.Height);
        var min = Vector2.Round(shares.Min * size);
        var max = Vector2.Max(Vector2.Round(shares.Max * size), min);
        return new PixelArea((int)min.X, target.Height - (int)max.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }

    public void SetAsViewport() => Rlgl.Viewport(X, Y, Width, Height);

    public void SetAsScissor() => Rlgl.Scissor(X, Y, Width, Height);
}
