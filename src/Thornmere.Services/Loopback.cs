using System.Net;
using System.Net.Sockets;

namespace Thornmere.Services;

/// <summary>Opens the ports of the services, which only this machine can reach.</summary>
internal static class Loopback
{
    /// <param name="port">0 takes any free one.</param>
    /// <param name="orAnyFree">Takes any free one when that port is in use, in place of failing.</param>
    public static Socket Listen(int port, bool orAnyFree = false)
    {
        var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            listener.Bind(new IPEndPoint(IPAddress.Loopback, port));
        }
        catch (SocketException error) when (orAnyFree && port != 0 && error.SocketErrorCode
            is SocketError.AddressAlreadyInUse or SocketError.AccessDenied)
        {
            listener.Dispose();
            return Listen(0);
        }

        listener.Listen();
        return listener;
    }
}
