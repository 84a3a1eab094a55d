/*
 * Serves the files that Site publishes into a temporary folder over plain sockets, with one answer
 * for each connection. Answer records the request, asks Behaviour what to do with the path, and
 * sends the body in two halves so that it can stall or stop between them. Stalled answers wait on
 * one shared signal, which Release sets for good.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Thornmere.Host.Tests;

/// <summary>
/// None has the value 0, so a test may write a plain 0 for good behaviour.
/// </summary>
public enum Mischief
{
    None,
    Truncate,
    Corrupt,
    Stall,
    Error500,
}

/// <summary>A static web server that misbehaves on request.</summary>
internal sealed class FickleServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, and WebUrl reads the chosen one back.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly TempFolder _root = new();
    /// <summary>
    /// Continuations run asynchronously so that Release does not carry out the waiting answers on
    /// its caller's thread.
    /// </summary>
    private readonly TaskCompletionSource _released = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public FickleServer()
    {
        Site = new UpdateSite(_root.Path);
        _listener.Start();
        // Answers are not awaited, so a stalled one does not hold up the next connection. The loop
        // ends when disposing the listener makes the accept throw.
        Task.Run(async () =>
        {
            while (true)
                _ = Answer(await _listener.AcceptTcpClientAsync());
        });
    }

    public UpdateSite Site { get; }

    public string WebUrl => $"http://{_listener.LocalEndpoint}/update";

    /// <summary>What was asked for below the version documents' folder, with the query.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>How to answer for a path below the version documents' folder.</summary>
    public Func<string, Mischief> Behaviour { get; set; } = _ => Mischief.None;

    public int TimesAskedFor(string path) => Requests.Count(request => request.Split('?')[0] == path);

    /// <summary>Lets the stalled answers go on, and stalls no more.</summary>
    public void Release() => _released.TrySetResult();

    public void Dispose()
    {
        // No new connections come in once the listener is gone; the stalled answers are then let
        // go before the folder is deleted.
        _listener.Dispose();
        Release();
        _root.Dispose();
    }

    private async Task Answer(TcpClient client)
    {
        using var connection = client;
        var stream = client.GetStream();
        var reader = new StreamReader(stream);
        // "GET /update/android/1/extra/7?v=2 HTTP/1.1" gives "1/extra/7?v=2". The prefix is cut by
        // length, so a shorter target throws and the connection closes without an answer.
        var target = (await reader.ReadLineAsync())!.Split(' ')[1]["/update/android/".Length..];
        while (await reader.ReadLineAsync() is not (null or "")) { }

        Requests.Enqueue(target);
        var path = target.Split('?')[0];
        var (file, mischief) = (_root[$"update/android/{path}"], Behaviour(path));
        var status = mischief == Mischief.Error500 ? 500 : File.Exists(file) ? 200 : 404;
        var body = status == 200 ? await File.ReadAllBytesAsync(file) : [];
        // The length stays the same, so only the content gives the damage away. Needs a body of at
        // least one byte; 255 wraps to 0.
        if (mischief == Mischief.Corrupt)
            body[0]++;

        var head = $"HTTP/1.1 {status} Status\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        // The header promises the whole length while half is sent: of 5 bytes, 2 go now and 3
        // later. Truncate closes the connection after the first part.
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head).Concat(body[..(body.Length / 2)]).ToArray());
        if (mischief == Mischief.Stall)
            await _released.Task;
        if (mischief != Mischief.Truncate)
            await stream.WriteAsync(body.AsMemory(body.Length / 2));
    }
}
