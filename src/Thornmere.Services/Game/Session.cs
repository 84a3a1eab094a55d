/*
 * Carries one client's frames in both directions until either side ends. Run starts Read, which
 * passes requests to the realm, and alongside it Write, which drains the queue that Send fills.
 * When reading ends, Leave closes the session, which completes the queue and so ends Write; when
 * writing ends, Run cancels the reading.
 */
using System.Net.Sockets;
using System.Threading.Channels;
using Google.Protobuf;

namespace Thornmere.Services;

/// <summary>One client's connection.</summary>
internal sealed class Session(Socket socket, Realm realm)
{
    private const int MostUnsent = 1024;

    private static readonly TimeSpan LoginPatience = TimeSpan.FromSeconds(30);

    private readonly Channel<byte[]> _unsent = Channel.CreateBounded<byte[]>(MostUnsent);

    /// <summary>Who is playing; none before the login.</summary>
    public Player? Player { get; set; }

    public bool IsClosed { get; private set; }

    /// <summary>Queues a message. A client that has stopped reading is dropped rather than waited for.</summary>
    public void Send(MessageId id, IMessage message)
    {
        // Close completes the queue, which then refuses writes just as a full one does. Without
        // the IsClosed check, a late message would dispose of the socket before the queued frames
        // had gone out.
        if (!IsClosed && !_unsent.Writer.TryWrite(Frames.Encode(id, message)))
            socket.Dispose();
    }

    /// <summary>Ends the connection once what is queued has gone out.</summary>
    public void Close()
    {
        IsClosed = true;
        _unsent.Writer.TryComplete();
    }

    public async Task Run(CancellationToken stop)
    {
        socket.NoDelay = true;
        await using var stream = new NetworkStream(socket, ownsSocket: true);
        using var reading = CancellationTokenSource.CreateLinkedTokenSource(stop);
        var requests = UntilDisconnected(Read(stream, reading));
        await UntilDisconnected(Write(stream, stop));
        // Reading may still be waiting for a frame that will not come, so it is cancelled, then
        // awaited so that Leave has run before Run returns.
        await reading.CancelAsync();
        await requests;
    }

    private static async Task UntilDisconnected(Task transfer)
    {
        try
        {
            await transfer;
        }
        catch (Exception error) when (error is IOException or OperationCanceledException or ObjectDisposedException)
        {
            // Every connection ends in one of these.
        }
    }

    private async Task Read(Stream stream, CancellationTokenSource reading)
    {
        try
        {
            reading.CancelAfter(LoginPatience);
            while (true)
            {
                var (id, body) = await Frames.Read(stream, reading.Token);
                // The time limit covers the wait for the first frame. The realm closes a session
                // whose login fails, so a player may idle from here on.
                reading.CancelAfter(Timeout.InfiniteTimeSpan);
                realm.Handle(this, id, body);
            }
        }
        finally
        {
            realm.Leave(this);
        }
    }

    private async Task Write(Stream stream, CancellationToken stop)
    {
        await foreach (var frame in _unsent.Reader.ReadAllAsync(stop))
            await stream.WriteAsync(frame, stop);
    }
}
