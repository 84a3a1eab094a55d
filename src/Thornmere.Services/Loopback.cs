using System.Net;
using System.Net.Sockets;

namespace Thornmere.Services;

/// <summary>Opens the ports of the services, which only this machine can reach.</summary>
internal static class Loopback
{
    /// <param name="port">0 takes any free one.</param>
    public static Socket Listen(int port)
    {
        var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, port));
        listener.Listen();
        return listener;
    }
}
