using System.Globalization;

namespace Thornmere.Host.Resources;

/// <summary>A line of a file list: where the file is fetched from, where it belongs and what it must be.</summary>
/// <param name="Md5">In lower case, as files are hashed; lists may give it in either.</param>
/// <param name="Size">0 when the list gives no whole number.</param>
/// <param name="SizeIsListed">Whether the list gives the size, so that no other body is taken.</param>
internal sealed record ListedFile(string Url, string LocalPath, string Md5, long Size, bool SizeIsListed = true)
{
    /// <summary>The only length that the file's body may have, if the list says.</summary>
    public long? Limit => SizeIsListed ? Size : null;

    /// <summary>Whether the data folder holds exactly this file.</summary>
    public bool IsInstalled()
    {
        try
        {
            return File.Exists(LocalPath) && UtilLua.md5file(LocalPath) == Md5;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}

/// <summary>The list of a version's files, with a line of "path|MD5|size" for each.</summary>
internal sealed class FileList(string packageUrl)
{
    // The data folder keeps account of itself in these. A list that named one would have it replaced by a download.
    private static readonly string[] BookKeeping =
        [PackageLayout.FileList, PackageLayout.ArchiveList, UtilLua.VersionFile, UtilLua.PreVersionFile];

    // It only has to get past caches. The minutes stand where the month would, and the service knows it so.
    private readonly string _stamp = TimeBase.Now.ToString("yyyymmddhhmmss", CultureInfo.InvariantCulture);

    public string Url => UrlOf(PackageLayout.FileList);

    /// <summary>
    /// The fetched list; none, with a line in the log, when it did not come, has a bad line or names no file. A version
    /// has files, so a list without any is a broken one, and taking it would record the version without them.
    /// </summary>
    public List<ListedFile>? From(WebFetch<byte[]> fetch) => From(fetch.Result, fetch.Error, Url);

    private List<ListedFile>? From(byte[]? bytes, string? error, string source)
    {
        try
        {
            return Parse(bytes ?? throw new IOException(error));
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException)
        {
            Log.Error($"{source}: {failure.Message}");
            return null;
        }
    }

    /// <exception cref="InvalidDataException">
    /// A line is not a file of the data folder or cannot be fetched, or no line names a file.
    /// </exception>
    internal List<ListedFile> Parse(byte[] body)
    {
        var lines = WebFetch.DecodeText(body)
            .Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var folders = new InsideDataFolder();
        List<ListedFile> files =
            [.. lines.Select(line => Parse(line, folders)).OfType<ListedFile>().DistinctBy(file => file.LocalPath)];
        return files.Count > 0 ? files : throw new InvalidDataException("The list names no file.");
    }

    /// <returns>None for a line that names a book-keeping file, which is passed over.</returns>
    private ListedFile? Parse(string line, InsideDataFolder folders)
    {
        if (line.Split('|', StringSplitOptions.TrimEntries) is not [var path, var md5, var size, ..])
            throw new InvalidDataException($"The line '{line}' is not path|MD5|size.");

        var local = SafePath.Inside(UtilLua.DataPath, path)
            ?? throw new InvalidDataException($"'{path}' would lie outside the data folder.");
        if (BookKeeping.Any(name => local == SafePath.Inside(UtilLua.DataPath, name)))
        {
            Log.Warning($"The list names '{path}', which the data folder keeps for itself; the line is passed over.");
            return null;
        }

        // A link to a folder elsewhere, already in the data folder, would have the file written there.
        if (!folders.Holds(local))
            throw new InvalidDataException($"'{path}' lies in a folder that leads outside the data folder.");

        // Refused now, once, rather than asked for again and again as if the connection had failed.
        var url = UrlOf(path);
        if (!OutsideAddress.IsWeb(url, out _))
            throw new InvalidDataException(OutsideAddress.RefusalOf(url));

        // No file of a game comes near 4 GB, and the sum of these cannot overflow.
        var listed = uint.TryParse(size, CultureInfo.InvariantCulture, out var bytes);
        return new ListedFile(url, local, md5.ToLowerInvariant(), listed ? bytes : 0, listed);
    }

    private string UrlOf(string path) => $"{packageUrl}{path}?v={_stamp}";
}
