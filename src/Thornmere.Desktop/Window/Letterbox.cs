namespace Thornmere.Desktop;

/// <summary>Where the game's screen lies in a window: as large as fits, centred, on whole pixels.</summary>
internal readonly record struct Letterbox(Vector2 WindowSize)
{
    /// <summary>In the window's pixels, from its top left.</summary>
    public Rect Picture
    {
        get
        {
            var scale = MathF.Min(WindowSize.X / Screen.Width, WindowSize.Y / Screen.Height);
            var size = Vector2.Max(Vector2.Round(Screen.Size * scale), Vector2.One);
            return new Rect(Vector2.Truncate((WindowSize - size) / 2), size);
        }
    }

    /// <summary>The screen point, with y up, under the middle of a pixel of the window.</summary>
    public Vector2 ToScreen(int x, int y)
    {
        var picture = Picture;
        var share = (new Vector2(x + 0.5f, y + 0.5f) - picture.Min) / picture.Size;
        return new Vector2(share.X, 1 - share.Y) * Screen.Size;
    }
}
