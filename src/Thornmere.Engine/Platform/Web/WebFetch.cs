namespace Thornmere.Engine;

/// <summary>Fetches what lies at an http or https address, off the frame thread and within limits.</summary>
public static class WebFetch
{
    // Each fetch keeps its own time, which this client's own time-out would cut short.
    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    public static WebFetch<byte[]> Bytes(string address, FetchLimits? limits = null) =>
        new(address, limits ?? FetchLimits.Ordinary, bytes => bytes);

    /// <summary>The body as UTF-8, without a byte order mark.</summary>
    public static WebFetch<string> Text(string address, FetchLimits? limits = null) =>
        new(address, limits ?? FetchLimits.Ordinary, DecodeText);

    public static WebFetch<Texture> Picture(string address) => new(address, FetchLimits.Ordinary, bytes =>
        PictureFile.Decode(bytes) ?? throw new InvalidDataException("The reply is not a picture."));

    public static string DecodeText(byte[] body) => new StreamReader(new MemoryStream(body)).ReadToEnd();

    internal static async Task<byte[]> Read(Uri page, long limit, CancellationToken cancellation)
    {
        using var response = await Client.GetAsync(page, HttpCompletionOption.ResponseHeadersRead, cancellation);
        response.EnsureSuccessStatusCode();
        return await ReadBody(response.Content, limit, cancellation);
    }

    /// <summary>
    /// A body of at most so many bytes; an <see cref="InvalidDataException"/> as soon as it is seen to be longer.
    /// Read from an answer whose headers alone have been read, it never holds more than the limit.
    /// </summary>
    public static async Task<byte[]> ReadBody(HttpContent content, long limit, CancellationToken cancellation)
    {
        if (content.Headers.ContentLength > limit)
            throw TooLarge(limit);

        // Read in blocks, so that a body without a stated length cannot take more memory than the limit either.
        await using var body = await content.ReadAsStreamAsync(cancellation);
        using var kept = new MemoryStream();
        var block = new byte[64 << 10];
        while (await body.ReadAsync(block, cancellation) is > 0 and var count)
        {
            if (kept.Length + count > limit)
                throw TooLarge(limit);

            kept.Write(block, 0, count);
        }

        return kept.ToArray();
    }

    private static InvalidDataException TooLarge(long limit) =>
        new($"The answer is larger than {limit} bytes, which no true one is.");
}

/// <summary>A fetch under way. It ends on the frame thread, with either a result or an <see cref="Error"/>.</summary>
public sealed class WebFetch<T> : Request<T>, IDisposable where T : class
{
    private readonly CancellationTokenSource _cancellation = new();

    internal WebFetch(string address, FetchLimits limits, Func<byte[], T> decode)
    {
        var mailbox = GameLoop.Mailbox;
        var deadline = new CancellationTokenSource(limits.Time);
        var both = CancellationTokenSource.CreateLinkedTokenSource(_cancellation.Token, deadline.Token);
        Task.Run(async () =>
        {
            var (result, failure, error) = ((T?)null, FetchFailure.None, "");
            try
            {
                var bytes = await WebFetch.Read(OutsideAddress.Web(address), limits.Bytes, both.Token);
                try
                {
                    result = decode(bytes);
                }
                catch (Exception undecodable)
                {
                    (failure, error) = (FetchFailure.Refused, undecodable.Message);
                }
            }
            catch (OperationCanceledException) when (deadline.IsCancellationRequested)
            {
                (failure, error) = (FetchFailure.TimedOut, $"No whole answer came within {limits.Time.TotalSeconds} s.");
            }
            catch (Exception refused) when (refused is RefusedAddressException or InvalidDataException)
            {
                (failure, error) = (FetchFailure.Refused, refused.Message);
            }
            catch (HttpRequestException status) when (status.StatusCode is not null)
            {
                (failure, error) = (FetchFailure.ErrorStatus, status.Message);
            }
            catch (UriFormatException)
            {
                // What a redirect to an address of another kind than http gives.
                (failure, error) = (FetchFailure.ErrorStatus, "The server redirected to an address that is not followed.");
            }
            catch (Exception lost)
            {
                (failure, error) = (FetchFailure.Unreachable, lost.Message);
            }
            finally
            {
                both.Dispose();
                deadline.Dispose();
            }

            mailbox.Post(() => End(result, failure, error));
        });
    }

    /// <summary>Why there is no result: no connection, an error status, a time-out or an unreadable body.</summary>
    public string? Error { get; private set; }

    /// <summary>The kind of <see cref="Error"/>; <see cref="FetchFailure.None"/> while there is none.</summary>
    public FetchFailure Failure { get; private set; }

    /// <summary>Abandons the fetch if it is still under way, which ends it with an error.</summary>
    public void Dispose() => _cancellation.Cancel();

    private void End(T? result, FetchFailure failure, string error)
    {
        if (failure != FetchFailure.None)
            (Failure, Error) = (failure, error);

        Finish(result);
    }
}
