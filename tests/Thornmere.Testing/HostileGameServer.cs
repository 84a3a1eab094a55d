using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Thornmere.Services.Protocol;

namespace Thornmere.Testing;

/// <summary>The ways in which <see cref="HostileGameServer"/> answers a login.</summary>
public enum Hostility
{
    /// <summary>Reads the login and says nothing.</summary>
    Silent,

    /// <summary>Sends the header and half the body of a login reply, and then nothing.</summary>
    PartialFrame,

    /// <summary>Sends the rest of a frame a byte at a time, slower than any patience.</summary>
    Drip,

    /// <summary>A login reply of random bytes.</summary>
    GarbageBody,

    /// <summary>A failure of random bytes in answer to the login.</summary>
    GarbageFailure,

    /// <summary>A login reply that decodes to nothing at all.</summary>
    EmptyReply,

    /// <summary>Frames of random ids and bodies, none of them the login's answer or the news of a second login.</summary>
    Flood,

    /// <summary>A header whose length is smaller than a header.</summary>
    ImpossibleLength,

    /// <summary>Closes the connection once the login has arrived.</summary>
    Drop,
}

/// <summary>
/// A game server on loopback that reads each connection's first frame, the login, and answers it in one hostile way.
/// Its random bytes come from a seed, so that a run can be repeated.
/// </summary>
public sealed class HostileGameServer : IDisposable
{
    private const int HeaderLength = 8;
    private const int FloodFrames = 200;
    private static readonly TimeSpan DripPause = TimeSpan.FromMilliseconds(500);

    private readonly Hostility _hostility;
    private readonly Random _random;
    private readonly Socket _listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly CancellationTokenSource _stop = new();
    private readonly List<Socket> _peers = [];
    private readonly Task _accepting;
    private int _logins;

    /// <param name="port">0 for any free one; else one that another server has just let go of.</param>
    public HostileGameServer(Hostility hostility, int seed, int port = 0)
    {
        (_hostility, _random) = (hostility, new Random(seed));
        _listener.Bind(new IPEndPoint(IPAddress.Loopback, port));
        _listener.Listen();
        _accepting = Task.Run(Accept);
    }

    public int Port => ((IPEndPoint)_listener.LocalEndPoint!).Port;

    /// <summary>How many logins have arrived, over every connection.</summary>
    public int Logins => Volatile.Read(ref _logins);

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Dispose();
        lock (_peers)
            _peers.ForEach(peer => peer.Dispose());

        _accepting.Wait();
        _stop.Dispose();
    }

    private async Task Accept()
    {
        while (!_stop.IsCancellationRequested)
        {
            try
            {
                var peer = await _listener.AcceptAsync(_stop.Token);
                lock (_peers)
                    _peers.Add(peer);

                _ = Task.Run(() => Answer(new NetworkStream(peer)));
            }
            catch (Exception error) when (error is OperationCanceledException or SocketException
                or ObjectDisposedException)
            {
                return;
            }
        }
    }

    private async Task Answer(NetworkStream peer)
    {
        try
        {
            var header = new byte[HeaderLength];
            await peer.ReadExactlyAsync(header, _stop.Token);
            await peer.ReadExactlyAsync(new byte[BinaryPrimitives.ReadInt32BigEndian(header) - HeaderLength],
                _stop.Token);
            Interlocked.Increment(ref _logins);
            await Misbehave(peer);
        }
        catch (Exception error) when (error is IOException or OperationCanceledException or ObjectDisposedException
            or EndOfStreamException)
        {
        }
    }

    private async Task Misbehave(NetworkStream peer)
    {
        byte[] Noise(int length)
        {
            var bytes = new byte[length];
            lock (_random)
                _random.NextBytes(bytes);
            return bytes;
        }

        switch (_hostility)
        {
            case Hostility.PartialFrame:
                await peer.WriteAsync(Frame(MessageId.Login, Noise(64))[..(HeaderLength + 32)], _stop.Token);
                break;
            case Hostility.Drip:
                foreach (var single in Frame(MessageId.Login, Noise(1000)))
                {
                    await peer.WriteAsync(new[] { single }, _stop.Token);
                    await Task.Delay(DripPause, _stop.Token);
                }

                break;
            case Hostility.GarbageBody:
                await peer.WriteAsync(Frame(MessageId.Login, Noise(300)), _stop.Token);
                break;
            case Hostility.GarbageFailure:
                await peer.WriteAsync(Frame(MessageId.Failure, Noise(40)), _stop.Token);
                break;
            case Hostility.EmptyReply:
                await peer.WriteAsync(Frame(MessageId.Login, []), _stop.Token);
                break;
            case Hostility.Flood:
                MessageId[] spared = [MessageId.Login, MessageId.Failure, MessageId.Replaced];
                var ids = Enum.GetValues<MessageId>().Except(spared).ToArray();
                for (var count = 0; count < FloodFrames; count++)
                {
                    int id;
                    lock (_random)
                        id = _random.Next(2) == 0 ? (int)ids[_random.Next(ids.Length)] : _random.Next(104, 65536);
                    if (!spared.Contains((MessageId)id))
                        await peer.WriteAsync(Frame((MessageId)id, Noise(count % 50)), _stop.Token);
                }

                break;
            case Hostility.ImpossibleLength:
                await peer.WriteAsync(Convert.FromHexString("00000003000003E9"), _stop.Token);
                break;
            case Hostility.Drop:
                peer.Socket.Shutdown(SocketShutdown.Both);
                break;
        }
    }

    private static byte[] Frame(MessageId id, byte[] body)
    {
        var frame = new byte[HeaderLength + body.Length];
        BinaryPrimitives.WriteInt32BigEndian(frame, frame.Length);
        BinaryPrimitives.WriteInt32BigEndian(frame.AsSpan(sizeof(int)), (int)id);
        body.CopyTo(frame, HeaderLength);
        return frame;
    }
}
