using System.Net;
using System.Net.Sockets;

namespace Thornmere.Host.Tests;

/// <summary>A game whose server is a bare socket, and whose network script notes what it hears.</summary>
internal sealed class WiredGame : TestGame
{
    private readonly List<Socket> _peers = [];

    public WiredGame(LaunchOptions? options = null) : base(PackageWith(), options)
    {
        Listener.Start();
        (AppConstLua.SocketAddress, AppConstLua.SocketPort) = ("127.0.0.1", ((IPEndPoint)Listener.LocalEndpoint).Port);
        Lua("""
            heard, Network = {}, {}
            function Network.OnSocket(code, buffer)
                local isEvent = code >= 101 and code <= 103
                table.insert(heard, isEvent and code or code .. ":" .. buffer:ReadBytes())
            end
            """);
    }

    public TcpListener Listener { get; } = new(IPAddress.Loopback, 0);

    public NetworkManager Manager => NetworkManager.Current!;

    /// <summary>The events, and the messages as "id:body", with spaces between them.</summary>
    public string Heard => (string)Lua("return table.concat(heard, ' ')")!;

    public static ByteBuffer Message(ushort id, byte[]? body = null)
    {
        var buffer = new ByteBuffer();
        buffer.WriteMessage(id, body);
        return buffer;
    }

    /// <summary>Has the game connect, and gives the server's end. No frame is run.</summary>
    public NetworkStream Connect()
    {
        Manager.SendConnect();
        var peer = Listener.AcceptSocket();
        (peer.NoDelay, peer.ReceiveTimeout) = (true, 60_000);
        _peers.Add(peer);
        return new NetworkStream(peer, ownsSocket: true);
    }

    public void StepUntilHeard(string ending) => StepUntil(() => Heard.EndsWith(ending, StringComparison.Ordinal));

    public override void Dispose()
    {
        Listener.Dispose();
        _peers.ForEach(peer => peer.Dispose());
        base.Dispose();
    }
}
