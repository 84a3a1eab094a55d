using System.Runtime.InteropServices;

namespace Thornmere.Desktop;

/// <summary>
/// Keeps a copy of each input event as it arrives from the X server. The window library only offers the state at
/// the end of a frame, in which a touchpad's tap, the order of keys and all but one notch of the wheel are lost.
/// </summary>
internal static unsafe class EventTap
{
    private static readonly Queue<X11Event> Arrived = new();

    // One function decodes all of the core protocol's events.
    private static delegate* unmanaged<nint, X11Event*, nint, int> _decode;

    public static void Attach(nint connection)
    {
        Arrived.Clear();
        foreach (var type in Enum.GetValues<X11EventType>())
            _decode = X11.SetDecoder(connection, type, &DecodeAndKeep);
    }

    public static bool TryTake(out X11Event next) => Arrived.TryDequeue(out next);

    [UnmanagedCallersOnly]
    private static int DecodeAndKeep(nint connection, X11Event* decoded, nint encoded)
    {
        var accepted = _decode(connection, decoded, encoded);
        if (accepted != 0)
            Arrived.Enqueue(*decoded);

        return accepted;
    }
}
