using System.Globalization;

namespace Thornmere.Host.Resources;

/// <summary>A line of a file list: where the file is fetched from, where it belongs and what it must be.</summary>
internal sealed record ListedFile(string Url, string LocalPath, string Md5, long Size)
{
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
    // It only has to get past caches. The minutes stand where the month would, and the service knows it so.
    private readonly string _stamp = TimeBase.Now.ToString("yyyymmddhhmmss", CultureInfo.InvariantCulture);

    public string Url => UrlOf(PackageLayout.FileList);

    /// <summary>The fetched list; none, with a line in the log, when it did not come or has a bad line.</summary>
    public List<ListedFile>? From(WebFetch<byte[]> fetch)
    {
        try
        {
            var lines = WebFetch.DecodeText(fetch.Result ?? throw new IOException(fetch.Error))
                .Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
            return [.. lines.Select(Parse).DistinctBy(file => file.LocalPath)];
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            Log.Error($"{Url}: {error.Message}");
            return null;
        }
    }

    private ListedFile Parse(string line)
    {
        if (line.Split('|', StringSplitOptions.TrimEntries) is not [var path, var md5, var size, ..])
            throw new InvalidDataException($"The line '{line}' is not path|MD5|size.");

        var local = SafePath.Inside(UtilLua.DataPath, path)
            ?? throw new InvalidDataException($"'{path}' would lie outside the data folder.");

        // A file is fetched into memory whole, so no true size is larger, and the sum of these cannot overflow.
        var bytes = uint.TryParse(size, CultureInfo.InvariantCulture, out var listed) ? listed : 0;
        return new ListedFile(UrlOf(path), local, md5, bytes);
    }

    private string UrlOf(string path) => $"{packageUrl}{path}?v={_stamp}";
}
