using System.Net.Sockets;
using System.Threading.Channels;

namespace Thornmere.Host.Net;

/// <summary>One TCP connection with its own half-read frame and unwritten messages, so that none outlives it.</summary>
internal sealed class Connection(InterNetworkType family, int maxFrameLength) : IDisposable
{
    private const int MAX_READ = 8192;
    private const int SendTimeoutMilliseconds = 1000;

    private readonly Channel<(byte[] Bytes, long Key)> _unwritten = Channel.CreateUnbounded<(byte[], long)>();
    private readonly Socket _socket = MakeSocket(family);

    /// <summary>Holds the bytes of the last read.</summary>
    public byte[] ReadBuffer { get; } = new byte[MAX_READ];

    public Task Connect(string host, int port) => _socket.ConnectAsync(host, port);

    public void Write(byte[] bytes, long key) => _unwritten.Writer.TryWrite((bytes, key));

    /// <summary>Hands over each frame as it arrives, until the peer closes the connection.</summary>
    public async Task ReadFrames(Action<int, byte[]> deliver)
    {
        var cutter = new FrameCutter(maxFrameLength);
        while (await _socket.ReceiveAsync(ReadBuffer.AsMemory()) is > 0 and var count)
            cutter.OnReceive(ReadBuffer.AsSpan(0, count), deliver);
    }

    /// <summary>Writes the messages one after another and reports each one's key, until this side closes.</summary>
    public async Task WriteMessages(Action<long> written)
    {
        await foreach (var (bytes, key) in _unwritten.Reader.ReadAllAsync())
        {
            await WriteWhole(bytes);
            written(key);
        }
    }

    public void Dispose()
    {
        _unwritten.Writer.TryComplete();
        try
        {
            // Without this, the open read makes the close a reset, which drops what the system has yet to send.
            _socket.Shutdown(SocketShutdown.Send);
        }
        catch (SocketException)
        {
            // It was never connected, or is broken already.
        }

        _socket.Dispose();
    }

    private static Socket MakeSocket(InterNetworkType family)
    {
        // A device with an IPv6 address of its own may still be given an IPv4 server.
        var socket = family == InterNetworkType.V6
            ? new Socket(AddressFamily.InterNetworkV6, SocketType.Stream, ProtocolType.Tcp) { DualMode = true }
            : new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.NoDelay = true;
        return socket;
    }

    // The time-out runs for each slice, so that it ends a blocked write and spares a long one.
    private async Task WriteWhole(ReadOnlyMemory<byte> bytes)
    {
        while (!bytes.IsEmpty)
        {
            using var blocked = new CancellationTokenSource(SendTimeoutMilliseconds);
            bytes = bytes[await _socket.SendAsync(bytes[..Math.Min(bytes.Length, MAX_READ)], blocked.Token)..];
        }
    }
}
