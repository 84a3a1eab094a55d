using System.Runtime.InteropServices;

namespace Thornmere.EndToEnd;

/// <summary>
/// Asks the window manager to close a window, as a taskbar does. A shortcut such as alt+F4 only works while the window
/// manager holds its keyboard grabs, and it lets them go and takes them again whenever the keyboard map changes; a
/// request that names the window does not depend on that, or on what has the keyboard.
/// </summary>
internal static class CloseRequest
{
    private const string Library = "libX11.so.6";
    private const int ClientMessageType = 33;
    private const nint SubstructureNotify = 1 << 19, SubstructureRedirect = 1 << 20;
    private const nint FromUser = 2;

    public static void Send(string display, ulong window)
    {
        var connection = OpenDisplay(display);
        Assert.NotEqual(0, connection);
        try
        {
            var request = new ClientMessage
            {
                Type = ClientMessageType,
                Window = (nuint)window,
                MessageType = InternAtom(connection, "_NET_CLOSE_WINDOW", onlyIfExists: false),
                Format = 32,
                Source = FromUser,
            };
            var sent = SendEvent(connection, DefaultRootWindow(connection), propagate: false,
                SubstructureNotify | SubstructureRedirect, ref request);
            Assert.NotEqual(0, sent);
        }
        finally
        {
            // Closing the connection sends what is still buffered.
            CloseDisplay(connection);
        }
    }

    /// <summary>The layout of a client message on a 64-bit machine, padded to the size of any event.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessage
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public nuint Window;
        [FieldOffset(40)] public nuint MessageType;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public nint Time;
        [FieldOffset(64)] public nint Source;
    }

    [DllImport(Library, EntryPoint = "XOpenDisplay")]
    private static extern nint OpenDisplay(string name);

    [DllImport(Library, EntryPoint = "XCloseDisplay")]
    private static extern int CloseDisplay(nint connection);

    [DllImport(Library, EntryPoint = "XDefaultRootWindow")]
    private static extern nuint DefaultRootWindow(nint connection);

    [DllImport(Library, EntryPoint = "XInternAtom")]
    private static extern nuint InternAtom(nint connection, string name, bool onlyIfExists);

    [DllImport(Library, EntryPoint = "XSendEvent")]
    private static extern int SendEvent(nint connection, nuint window, bool propagate, nint mask,
        ref ClientMessage request);
}
