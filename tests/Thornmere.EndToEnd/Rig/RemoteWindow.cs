using SkiaSharp;

namespace Thornmere.EndToEnd;

/// <summary>The game's window as a player has it: seen on the screen, used with mouse and keyboard.</summary>
internal sealed class RemoteWindow(VirtualDisplay display, string id)
{
    /// <summary>Where the inside of the window is on the screen.</summary>
    public SKRectI Area
    {
        get
        {
            var lines = display.Run("xwininfo", "-id", id).Split('\n', StringSplitOptions.TrimEntries);
            int Value(string label) => int.Parse(lines.First(line => line.StartsWith(label)).Split(':')[1]);
            return SKRectI.Create(
                Value("Absolute upper-left X"), Value("Absolute upper-left Y"), Value("Width"), Value("Height"));
        }
    }

    /// <summary>Waits until the game's window is on the display and has the keyboard.</summary>
    public static RemoteWindow WaitFor(VirtualDisplay display, Action? whileWaiting = null)
    {
        Patience.Until(() =>
        {
            whileWaiting?.Invoke();
            return display.Run("xdotool", "getwindowfocus", "getwindowname") == "Thornmere";
        }, "the window has opened");
        return new RemoteWindow(display, display.Run("xdotool", "getwindowfocus"));
    }

    public Picture Look() => display.Read(Area);

    /// <summary>Moves the pointer to a point of the window, in pixels from its top left.</summary>
    public void PointAt(int x, int y)
    {
        var area = Area;
        Do("mousemove", area.Left + x, area.Top + y);
    }

    public void Click(int x, int y)
    {
        PointAt(x, y);
        Do("click", "--delay", 0, 1);
    }

    public void Hold() => Do("mousedown", 1);

    public void Release() => Do("mouseup", 1);

    /// <summary>Turns the wheel by whole notches; up is positive.</summary>
    public void Scroll(int notches) => Do("click", "--delay", 0, "--repeat", Math.Abs(notches), notches > 0 ? 4 : 5);

    public void Type(string text) => Do("type", "--", text);

    /// <summary>Presses and releases keys by their X names, such as "BackSpace" or "ctrl+v".</summary>
    public void Press(params string[] keys) => Do(["key", .. keys]);

    public void Resize(int width, int height)
    {
        Do("windowmove", id, 0, 0, "windowsize", id, width, height);
        Patience.Until(() => Area.Size == new SKSizeI(width, height), "the window has its new size");
    }

    public void Minimise() => Do("windowminimize", id);

    public void Activate() => Do("windowactivate", "--sync", id);

    /// <summary>Whether the window is still on the display, and which window has the keyboard.</summary>
    public string Describe()
    {
        var mapState = MapState();
        var focus = display.Run("xdotool", "getwindowfocus", "getwindowname");
        var window = mapState is null ? $"The window {id} is gone" : $"The window {id} is still there ({mapState})";
        return $"{window}, and the keyboard is with '{focus}'.";
    }

    private string? MapState() => display.Run("xwininfo", "-id", id).Split('\n', StringSplitOptions.TrimEntries)
        .FirstOrDefault(line => line.StartsWith("Map State:"));

    /// <summary>Asks the window manager to close the window, as its close button does.</summary>
    public void Close() => CloseRequest.Send(display.Name, ulong.Parse(id));

    /// <summary>Runs any other xdotool command.</summary>
    public void Do(params object[] arguments) => display.Run("xdotool", arguments);
}
