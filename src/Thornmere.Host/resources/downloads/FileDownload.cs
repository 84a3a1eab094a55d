using System.Buffers;
using System.Security.Cryptography;

namespace Thornmere.Host.Resources;

/// <summary>Fetches one file into a draft beside it, checks it and only then puts it in its place.</summary>
internal static class FileDownload
{
    /// <summary>How often a file that arrives with the wrong MD5 or size is asked for.</summary>
    private const int Attempts = 3;

    /// <summary>A server that sends nothing for this long is not going to.</summary>
    internal static readonly TimeSpan SilenceAsShipped = TimeSpan.FromSeconds(30);

    /// <summary>The most that one whole file may take.</summary>
    private static readonly TimeSpan WholeFile = TimeSpan.FromMinutes(10);

    private const int BlockSize = 64 << 10;

    // Each file keeps its own times, which this client's own time-out would cut short.
    private static readonly HttpClient HttpClient = new(new SocketsHttpHandler { MaxConnectionsPerServer = 512 })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>Two jobs for one file take the same lock, so that only one of them writes and reports it.</summary>
    private static readonly Lock[] Turns = [.. Enumerable.Range(0, 256).Select(_ => new Lock())];

    static FileDownload() => ProcessState.OnReset(() => Silence = SilenceAsShipped);

    /// <summary>How long a download may go without receiving a byte. Tests shorten it.</summary>
    internal static TimeSpan Silence { get; set; } = SilenceAsShipped;

    /// <returns>The report; none when another job has written the file meanwhile.</returns>
    public static async Task<NotiData?> Run(List<object?> evParams, CancellationToken stop)
    {
        var (url, file) = ($"{evParams.ElementAtOrDefault(0)}", $"{evParams.ElementAtOrDefault(1)}");
        var (md5, size) = (evParams.ElementAtOrDefault(2) as string, evParams.ElementAtOrDefault(3) as long?);
        try
        {
            var page = OutsideAddress.Web(url);
            var wrong = "";
            for (var attempt = 0; attempt < Attempts; attempt++)
            {
                var draft = DraftOf(file);
                try
                {
                    wrong = await Fetch(page, draft, md5, size, stop);
                    if (wrong == "")
                        return Stored(file, draft, md5);
                }
                finally
                {
                    File.Delete(draft);
                }
            }

            return GiveUp(wrong, file, UpdateFailure.Unusable);
        }
        catch (RefusedAddressException refused)
        {
            return GiveUp(refused.Message, file, UpdateFailure.Unusable);
        }
        catch (TimeoutException silent)
        {
            return GiveUp(silent.Message, file, UpdateFailure.TimedOut);
        }
        catch (DiskRefusedException disk)
        {
            return GiveUp(disk.Message, file, UpdateFailure.DiskRefused);
        }
        catch (Exception status) when (status is HttpRequestException { StatusCode: not null } or UriFormatException)
        {
            // An error status, or a redirect to an address that is not followed.
            return Failure(status.Message, file) with { Failure = UpdateFailure.ServerFaultWhileDownloading };
        }
        catch (Exception error)
        {
            return Failure(error.Message, file);
        }
    }

    /// <summary>Streams the body into the draft while it is hashed.</summary>
    /// <returns>Empty when the draft holds the listed file, else what is wrong with what came.</returns>
    private static async Task<string> Fetch(Uri page, string draft, string? md5, long? size, CancellationToken stop)
    {
        using var whole = new CancellationTokenSource(WholeFile);
        using var silence = new CancellationTokenSource(Silence);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(stop, whole.Token, silence.Token);
        var block = ArrayPool<byte>.Shared.Rent(BlockSize);
        try
        {
            using var response = await HttpClient.GetAsync(page, HttpCompletionOption.ResponseHeadersRead, either.Token);
            response.EnsureSuccessStatusCode();
            if (size is { } listed && response.Content.Headers.ContentLength is { } length && length != listed)
                return $"The server gives {length} bytes for a file of {listed}.";

            using var digest = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
            await using var body = await response.Content.ReadAsStreamAsync(either.Token);
            await using var output = Create(draft);
            var received = 0L;
            while (await body.ReadAsync(block.AsMemory(0, BlockSize), either.Token) is > 0 and var count)
            {
                silence.CancelAfter(Silence);
                received += count;
                if (received > size)
                    return $"The server sends more than the {size} bytes of the file.";

                digest.AppendData(block, 0, count);
                await Write(output, block.AsMemory(0, count));
            }

            if (size is { } expected && received != expected)
                return $"The server sent {received} bytes of a file of {expected}.";

            Flush(output);
            return md5 is null || IsListed(Convert.ToHexStringLower(digest.GetHashAndReset()), md5)
                ? ""
                : "The file does not have the listed MD5.";
        }
        catch (OperationCanceledException) when (!stop.IsCancellationRequested)
        {
            throw new TimeoutException(whole.IsCancellationRequested
                ? $"The file did not come whole within {WholeFile.TotalMinutes} minutes."
                : $"Nothing came for {Silence.TotalSeconds} s.");
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(block);
        }
    }

    private static string DraftOf(string file)
    {
        try
        {
            return AtomicFile.DraftOf(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new DiskRefusedException(error);
        }
    }

    private static FileStream Create(string draft)
    {
        try
        {
            return new FileStream(draft, FileMode.CreateNew, FileAccess.Write, FileShare.None, 0, useAsync: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new DiskRefusedException(error);
        }
    }

    private static async Task Write(FileStream output, ReadOnlyMemory<byte> bytes)
    {
        try
        {
            await output.WriteAsync(bytes);
        }
        catch (IOException error)
        {
            throw new DiskRefusedException(error);
        }
    }

    private static void Flush(FileStream output)
    {
        try
        {
            output.Flush(flushToDisk: true);
        }
        catch (IOException error)
        {
            throw new DiskRefusedException(error);
        }
    }

    private static NotiData? Stored(string file, string draft, string? md5)
    {
        try
        {
            return Store(file, draft, md5) ? new NotiData(NotiConst.UPDATE_DOWNLOAD, file) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return GiveUp(error.Message, file, UpdateFailure.DiskRefused);
        }
    }

    private static bool Store(string file, string draft, string? md5)
    {
        lock (Turns[(uint)file.GetHashCode() % Turns.Length])
        {
            if (RegularFile.Is(file) && (md5 is null || IsListed(UtilLua.md5file(file), md5)))
                return false;

            File.Move(draft, file, overwrite: true);
            return true;
        }
    }

    // Lists may give digests in upper case.
    private static bool IsListed(string digest, string md5) =>
        string.Equals(digest, md5, StringComparison.OrdinalIgnoreCase);

    private static NotiData Failure(string reason, string file) => new(NotiConst.UPDATE_ERROR, $"{reason}\r\n{file}");

    private static NotiData GiveUp(string reason, string file, UpdateFailure why) =>
        Failure(reason, file) with { IsHopeless = true, Failure = why };

    /// <summary>The data folder refused the draft.</summary>
    private sealed class DiskRefusedException(Exception cause) : IOException(cause.Message, cause);
}
