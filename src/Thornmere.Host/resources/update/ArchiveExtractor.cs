using System.IO.Compression;

namespace Thornmere.Host.Resources;

/// <summary>Hears when an archive is done.</summary>
public interface IExtractionListener
{
    /// <param name="result">Whether every entry was extracted.</param>
    void OnFinished(bool result);
}

/// <summary>Remembers how an extraction ended.</summary>
public sealed class MyZipCallback : IExtractionListener
{
    public volatile bool allCompleted;

    public void OnFinished(bool result) => allCompleted = result;
}

/// <summary>Extracts zip archives off the frame thread.</summary>
internal static class ArchiveExtractor
{
    /// <summary>The task ends, without an exception, once the listener has been told.</summary>
    /// <returns>Why not every entry was extracted; none when every one was.</returns>
    public static Task<UpdateFailure?> Start(string archive, string folder, IExtractionListener listener) =>
        Task.Run<UpdateFailure?>(() =>
        {
            try
            {
                Extract(archive, folder);
                listener.OnFinished(true);
                return null;
            }
            catch (Exception error)
            {
                Log.Error($"{archive}: {error.Message}");
                listener.OnFinished(false);
                return error is DiskRefusedException ? UpdateFailure.DiskRefused : UpdateFailure.Damaged;
            }
        });

    private static void Extract(string archive, string folder)
    {
        using var zip = ZipFile.OpenRead(archive);
        foreach (var entry in zip.Entries)
        {
            var path = SafePath.Inside(folder, entry.FullName)
                ?? throw new InvalidDataException($"'{entry.FullName}' would lie outside the data folder.");
            Written(() => Directory.CreateDirectory(Path.GetDirectoryName(path)!));
            if (!Path.EndsInDirectorySeparator(path))
                Extract(entry, path);
        }
    }

    // The zip reader hands over damaged bytes without complaint.
    private static void Extract(ZipArchiveEntry entry, string path)
    {
        using var source = entry.Open();
        using var file = Written(() => File.Create(path));
        var block = new byte[16 << 10];
        var checksum = 0u;
        while (source.Read(block) is > 0 and var count)
        {
            checksum = Crc32.Append(checksum, block.AsSpan(0, count));
            Written(() => file.Write(block, 0, count));
        }

        if (checksum != entry.Crc32)
            throw new InvalidDataException($"'{entry.FullName}' is damaged; install the game again.");
    }

    // Only what the data folder refuses is the disk's fault; what the package lacks or garbles is the package's.
    private static void Written(Action write) => Written(() =>
    {
        write();
        return 0;
    });

    private static T Written<T>(Func<T> write)
    {
        try
        {
            return write();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new DiskRefusedException(error);
        }
    }

    private sealed class DiskRefusedException(Exception error) : IOException(error.Message, error);
}
