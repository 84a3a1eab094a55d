using System.Net;
using System.Net.Sockets;

namespace Thornmere.Services;

/// <summary>Accepts the players' connections. It listens at once, and can be stopped and started again.</summary>
public sealed class GameServer : IDisposable
{
    private readonly Realm _realm;
    private readonly int _port;
    private CancellationTokenSource? _running;
    private Task _accepting = Task.CompletedTask;

    /// <param name="orAnyFree">Listens on any free port when that one is in use.</param>
    internal GameServer(int port, LoginTokens tokens, PlayerStore players, bool orAnyFree = false)
    {
        _realm = new Realm(tokens, players);
        _port = Listen(port, orAnyFree);
    }

    /// <summary>The port that it listens on.</summary>
    public int Port => _port;

    /// <summary>As "host:port".</summary>
    public string Address => $"{IPAddress.Loopback}:{_port}";

    /// <summary>Listens again on the same port after <see cref="Stop"/>.</summary>
    public void Start()
    {
        if (_running is null)
            Listen(_port);
    }

    /// <summary>Drops every connection and stops listening. What has been answered has been saved.</summary>
    public void Stop()
    {
        _running?.Cancel();
        _accepting.Wait();
        _running?.Dispose();
        _running = null;
    }

    public void Dispose() => Stop();

    private int Listen(int port, bool orAnyFree = false)
    {
        var listener = Loopback.Listen(port, orAnyFree);
        _running = new CancellationTokenSource();
        var stop = _running.Token;
        _accepting = Task.Run(() => Accept(listener, stop));
        return ((IPEndPoint)listener.LocalEndPoint!).Port;
    }

    private async Task Accept(Socket listener, CancellationToken stop)
    {
        List<Task> sessions = [];
        using (listener)
        {
            while (!stop.IsCancellationRequested)
            {
                try
                {
                    sessions.Add(new Session(await listener.AcceptAsync(stop), _realm).Run(stop));
                    sessions.RemoveAll(session => session.IsCompleted);
                }
                catch (Exception error) when (error is OperationCanceledException or SocketException)
                {
                    // Either the server is stopping, or a client gave up before it was accepted.
                }
            }
        }

        await Task.WhenAll(sessions);
    }
}
