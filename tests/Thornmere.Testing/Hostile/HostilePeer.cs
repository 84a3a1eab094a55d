using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Thornmere.Testing;

/// <summary>How a hostile update service sends one document.</summary>
/// <param name="Send">Writes the status line, the headers and the body, at whatever pace it likes.</param>
public sealed record Answer(Func<Stream, CancellationToken, Task> Send)
{
    public static Answer Whole(string text) => Whole(Encoding.UTF8.GetBytes(text));

    public static Answer Whole(byte[] body) => new(async (stream, stop) =>
    {
        await stream.WriteAsync(Head($"Content-Length: {body.Length}"), stop);
        await stream.WriteAsync(body, stop);
    });

    /// <summary>A body of so many bytes, made as it is sent and given no length beforehand.</summary>
    public static Answer Endless(long bytes) => new(async (stream, stop) =>
    {
        await stream.WriteAsync(Head("Transfer-Encoding: chunked"), stop);
        var block = Encoding.ASCII.GetBytes($"10000\r\n{new string('[', 0x10000)}\r\n");
        for (var sent = 0L; sent < bytes; sent += 0x10000)
            await stream.WriteAsync(block, stop);

        await stream.WriteAsync("0\r\n\r\n"u8.ToArray(), stop);
    });

    /// <summary>The body a byte at a time, each after a pause.</summary>
    public static Answer Drip(string text, TimeSpan pause) => new(async (stream, stop) =>
    {
        var body = Encoding.UTF8.GetBytes(text);
        await stream.WriteAsync(Head($"Content-Length: {body.Length}"), stop);
        foreach (var value in body)
        {
            await Task.Delay(pause, stop);
            await stream.WriteAsync(new[] { value }, stop);
        }
    });

    /// <summary>The headers of a body that never comes.</summary>
    public static Answer Silent() => new(async (stream, stop) =>
    {
        await stream.WriteAsync(Head("Content-Length: 100"), stop);
        await Task.Delay(Timeout.Infinite, stop);
    });

    /// <summary>A body of so many bytes under a length of its own, whatever the list says.</summary>
    public static Answer Sized(long bytes, long length) => new(async (stream, stop) =>
    {
        await stream.WriteAsync(Head($"Content-Length: {length}"), stop);
        var block = new byte[0x10000];
        for (var sent = 0L; sent < bytes; sent += block.Length)
            await stream.WriteAsync(block.AsMemory(0, (int)Math.Min(block.Length, bytes - sent)), stop);
    });

    /// <summary>Half the body, and then nothing more.</summary>
    public static Answer Stops(byte[] body) => new(async (stream, stop) =>
    {
        await stream.WriteAsync(Head($"Content-Length: {body.Length}"), stop);
        await stream.WriteAsync(body.AsMemory(0, body.Length / 2), stop);
        await Task.Delay(Timeout.Infinite, stop);
    });

    /// <summary>A connection that is taken and never answered.</summary>
    public static Answer Mute() => new((_, stop) => Task.Delay(Timeout.Infinite, stop));

    /// <summary>An error status, or a redirect to the address given.</summary>
    public static Answer Status(int code, string? location = null) => new((stream, stop) => stream.WriteAsync(
        Encoding.ASCII.GetBytes($"HTTP/1.1 {code} Status\r\n{(location is null ? "" : $"Location: {location}\r\n")}" +
            "Content-Length: 0\r\nConnection: close\r\n\r\n"), stop).AsTask());

    public static byte[] Head(string header) =>
        Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\n{header}\r\nConnection: close\r\n\r\n");
}

/// <summary>
/// An update service on loopback that answers each document as its table says: truthfully, with nonsense, with too
/// much, or too slowly. What it does not know it answers with 404.
/// </summary>
public sealed class HostilePeer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();

    public HostilePeer()
    {
        _listener.Start();
        Task.Run(async () =>
        {
            while (!_stop.IsCancellationRequested)
                _ = Answer(await _listener.AcceptTcpClientAsync(_stop.Token));
        });
    }

    /// <summary>What a login should give as its web address, so that the game asks this peer for updates.</summary>
    public string WebUrl => $"http://{_listener.LocalEndpoint}/update";

    /// <summary>The answers by path below the version documents' folder, without the query.</summary>
    public ConcurrentDictionary<string, Answer> Answers { get; } = [];

    /// <summary>What was asked for below that folder, without the query.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Dispose();
    }

    private async Task Answer(TcpClient client)
    {
        using var connection = client;
        try
        {
            var stream = client.GetStream();
            var reader = new StreamReader(stream);
            var target = (await reader.ReadLineAsync(_stop.Token))?.Split(' ') is [_, var asked, ..] ? asked : "";
            var length = 0;
            while (await reader.ReadLineAsync(_stop.Token) is { Length: > 0 } header)
            {
                if (header.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
                    length = int.Parse(header["Content-Length:".Length..], CultureInfo.InvariantCulture);
            }

            // A request's body is read, or closing on it would reset the connection before the answer is read.
            if (length > 0)
                await reader.ReadBlockAsync(new char[length], _stop.Token);

            var path = target.Split('?')[0].Replace("/update/android/", "");
            Requests.Enqueue(path);
            var answer = Answers.GetValueOrDefault(path)
                ?? new Answer((reply, stop) => reply.WriteAsync(Encoding.ASCII.GetBytes(
                    "HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"), stop).AsTask());
            await answer.Send(stream, _stop.Token);
        }
        catch (Exception error) when (error is IOException or SocketException or OperationCanceledException)
        {
            // The game hung up, as it should on most of these answers.
        }
    }
}
