/*
 * Opens the library's window and reports its state, which the library itself holds. The
 * constructor keeps the window hidden until it has been sized and placed. Afterwards TakeEvents
 * has to run regularly, because polling is what updates the minimised and close states.
 */
using ConfigFlags = Raylib_cs.ConfigFlags;

namespace Thornmere.Desktop;

/// <summary>The one window and its GL context.</summary>
internal sealed class GameWindow : IDisposable
{
    private const string Title = "Thornmere";

    // Leaves room for the title bar and the desktop's panels.
    private const float ShareOfMonitor = 0.88f;
    private const int SmallestWidth = Screen.Width / 4;
    private const int SmallestHeight = Screen.Height / 4;

    public GameWindow()
    {
        // Comes first so that warnings from opening the window are already heard.
        LibraryLog.Attach();
        // Flags must be set before InitWindow to shape the window; AlwaysRunWindow keeps polling
        // from blocking while it is minimised.
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow | ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint |
            ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(SmallestWidth, SmallestHeight, Title);
        // Otherwise Escape would count as a request to close.
        Raylib.SetExitKey(Raylib_cs.KeyboardKey.Null);
        Raylib.SetWindowMinSize(SmallestWidth, SmallestHeight);
        FitMonitor();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        // Needs the GL context that InitWindow made current on this thread.
        Connection = X11.CurrentConnection();
    }

    /// <summary>The window's connection to the X server.</summary>
    public nint Connection { get; }

    public Letterbox Letterbox => new(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));

    public bool IsMinimised => Raylib.IsWindowMinimized();

    public bool CloseRequested => Raylib.WindowShouldClose();

    public static unsafe void SetIcon(Texture icon)
    {
        // Pinned so that the collector cannot move the pixels while native code reads them.
        fixed (byte* pixels = icon.Pixels)
        {
            Raylib.SetWindowIcon(new Raylib_cs.Image
            {
                Data = pixels,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }

    public void TakeEvents()
    {
        Raylib.PollInputEvents();
        if (Screen.KeepAwake && !IsMinimised)
            X11.ResetScreenSaver(Connection);
    }

    public void Dispose() => Raylib.CloseWindow();

    private static void FitMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        // Neither side exceeds the game's own size, and Letterbox restores the proportions.
        var size = new Letterbox(Vector2.Min(room * ShareOfMonitor, Screen.Size)).Picture.Size;
        // The monitor's position matters on a desktop with several: one at x 1920, 320 pixels
        // wider than the window, gives 2080.
        var corner = Raylib.GetMonitorPosition(monitor) + (room - size) / 2;
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }
}
