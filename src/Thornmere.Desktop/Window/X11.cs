using System.Runtime.InteropServices;

namespace Thornmere.Desktop;

/// <summary>The few calls made to the X server directly, past the window library.</summary>
internal static unsafe partial class X11
{
    private const string Library = "libX11.so.6";

    /// <summary>The connection that the current GL context belongs to.</summary>
    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    public static partial nint CurrentConnection();

    [LibraryImport(Library, EntryPoint = "XResetScreenSaver")]
    public static partial int ResetScreenSaver(nint connection);

    /// <summary>Replaces the function that decodes one type of event, and gives the earlier one.</summary>
    [LibraryImport(Library, EntryPoint = "XESetWireToEvent")]
    public static partial delegate* unmanaged<nint, X11Event*, nint, int> SetDecoder(
        nint connection, X11EventType type, delegate* unmanaged<nint, X11Event*, nint, int> decoder);

    /// <summary>The symbol on a key, whichever modifiers are held; level 0 is the unshifted one.</summary>
    [LibraryImport(Library, EntryPoint = "XLookupKeysym")]
    public static partial nuint SymbolOnKey(in X11Event key, int level);

    /// <summary>The symbol that a key stands for with the modifiers that were held.</summary>
    public static nuint SymbolTyped(in X11Event key)
    {
        LookUp(key, text: null, capacity: 0, out var symbol, composeState: 0);
        return symbol;
    }

    [LibraryImport(Library, EntryPoint = "XLookupString")]
    private static partial int LookUp(in X11Event key, byte* text, int capacity, out nuint symbol, nint composeState);
}
