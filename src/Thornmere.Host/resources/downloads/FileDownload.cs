namespace Thornmere.Host.Resources;

/// <summary>Fetches one file, checks it and puts it in its place whole.</summary>
internal static class FileDownload
{
    /// <summary>How often a file that arrives with the wrong MD5 is asked for.</summary>
    private const int Attempts = 3;

    private static readonly HttpClient HttpClient = new(new SocketsHttpHandler { MaxConnectionsPerServer = 512 })
    {
        Timeout = TimeSpan.FromMinutes(10),
    };

    /// <summary>Two jobs for one file take the same lock, so that only one of them writes and reports it.</summary>
    private static readonly Lock[] Turns = [.. Enumerable.Range(0, 256).Select(_ => new Lock())];

    /// <returns>The report; none when another job has written the file meanwhile.</returns>
    public static async Task<NotiData?> Run(List<object?> evParams, CancellationToken stop)
    {
        var (url, file) = ($"{evParams.ElementAtOrDefault(0)}", $"{evParams.ElementAtOrDefault(1)}");
        var md5 = evParams.ElementAtOrDefault(2) as string;
        try
        {
            for (var attempt = 0; attempt < Attempts; attempt++)
            {
                var bytes = await HttpClient.GetByteArrayAsync(OutsideAddress.Web(url), stop);
                if (md5 is null || IsListed(Digest.Md5(bytes), md5))
                    return Stored(file, bytes, md5);
            }

            return GiveUp("The file does not have the listed MD5.", file, UpdateFailure.Unusable);
        }
        catch (Exception error)
        {
            return Failure(error.Message, file);
        }
    }

    private static NotiData? Stored(string file, byte[] bytes, string? md5)
    {
        try
        {
            return Store(file, bytes, md5) ? new NotiData(NotiConst.UPDATE_DOWNLOAD, file) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return GiveUp(error.Message, file, UpdateFailure.DiskRefused);
        }
    }

    private static bool Store(string file, byte[] bytes, string? md5)
    {
        lock (Turns[(uint)file.GetHashCode() % Turns.Length])
        {
            if (File.Exists(file) && (md5 is null || IsListed(UtilLua.md5file(file), md5)))
                return false;

            AtomicFile.Write(file, bytes);
            return true;
        }
    }

    // Lists may give digests in upper case.
    private static bool IsListed(string digest, string md5) =>
        string.Equals(digest, md5, StringComparison.OrdinalIgnoreCase);

    private static NotiData Failure(string reason, string file) => new(NotiConst.UPDATE_ERROR, $"{reason}\r\n{file}");

    private static NotiData GiveUp(string reason, string file, UpdateFailure why) =>
        Failure(reason, file) with { IsHopeless = true, Failure = why };
}
