namespace Thornmere.Engine;

/// <summary>The screen as the game sees it: always the same size, with y up, whatever the window does.</summary>
public static class Screen
{
    public const int Width = 720;
    public const int Height = 1280;

    static Screen() => ProcessState.OnReset(() => (Resolution, KeepAwake) = ((Width, Height), false));

    public static Vector2 Size => new(Width, Height);

    /// <summary>The size in pixels of the off-screen picture. Coordinates do not change with it.</summary>
    public static (int Width, int Height) Resolution { get; private set; } = (Width, Height);

    /// <summary>Asks that the display does not go to sleep while the game runs.</summary>
    public static bool KeepAwake { get; set; }

    public static void SetResolution(int width, int height) => Resolution = (Math.Max(width, 1), Math.Max(height, 1));

    /// <summary>A copy of the picture that was drawn last; at the end of a frame, that frame's.</summary>
    public static Texture Capture() => Platform.Current.Display.Read(null);
}
