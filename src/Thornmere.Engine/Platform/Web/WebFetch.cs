namespace Thornmere.Engine;

/// <summary>Fetches what lies at an http, https or file:// address, off the frame thread.</summary>
public static class WebFetch
{
    private static readonly HttpClient Client = new();

    public static WebFetch<byte[]> Bytes(string address) => new(address, bytes => bytes);

    /// <summary>The body as UTF-8, without a byte order mark.</summary>
    public static WebFetch<string> Text(string address) => new(address, DecodeText);

    public static WebFetch<Texture> Picture(string address) => new(address, bytes =>
        PictureFile.Decode(bytes) ?? throw new InvalidDataException("The reply is not a picture."));

    public static string DecodeText(byte[] body) => new StreamReader(new MemoryStream(body)).ReadToEnd();

    internal static Task<byte[]> Read(string address, CancellationToken cancellation)
    {
        if (OutsideAddress.IsWeb(address, out var page))
            return Client.GetByteArrayAsync(page, cancellation);

        // A bare path would parse as a file too, and an empty base address in front of outside text makes one.
        return address.StartsWith("file://", StringComparison.Ordinal)
            ? File.ReadAllBytesAsync(new Uri(address).LocalPath, cancellation)
            : throw new UriFormatException($"'{address}' is not an http, https or file:// address.");
    }
}

/// <summary>A fetch under way. It ends on the frame thread, with either a result or an <see cref="Error"/>.</summary>
public sealed class WebFetch<T> : Request<T>, IDisposable where T : class
{
    private readonly CancellationTokenSource _cancellation = new();

    internal WebFetch(string address, Func<byte[], T> decode)
    {
        var mailbox = GameLoop.Mailbox;
        Task.Run(async () =>
        {
            try
            {
                var result = decode(await WebFetch.Read(address, _cancellation.Token));
                mailbox.Post(() => Finish(result));
            }
            catch (Exception error)
            {
                mailbox.Post(() => Fail(error));
            }
        });
    }

    /// <summary>Why there is no result: no connection, an error status, a time-out or an unreadable body.</summary>
    public string? Error { get; private set; }

    /// <summary>Abandons the fetch if it is still under way, which ends it with an error.</summary>
    public void Dispose() => _cancellation.Cancel();

    private void Fail(Exception error)
    {
        Error = error.Message;
        Finish(null);
    }
}
