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
    public static Task Start(string archive, string folder, IExtractionListener listener) => Task.Run(() =>
    {
        try
        {
            Extract(archive, folder);
            listener.OnFinished(true);
        }
        catch (Exception error)
        {
            Log.Error($"{archive}: {error.Message}");
            listener.OnFinished(false);
        }
    });

    private static void Extract(string archive, string folder)
    {
        using var zip = ZipFile.OpenRead(archive);
        foreach (var entry in zip.Entries)
        {
            var path = SafePath.Inside(folder, entry.FullName)
                ?? throw new InvalidDataException($"'{entry.FullName}' would lie outside the data folder.");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (!Path.EndsInDirectorySeparator(path))
                Extract(entry, path);
        }
    }

    // The zip reader hands over damaged bytes without complaint.
    private static void Extract(ZipArchiveEntry entry, string path)
    {
        using var source = entry.Open();
        using var file = File.Create(path);
        Span<byte> block = stackalloc byte[16 << 10];
        var checksum = 0u;
        while (source.Read(block) is > 0 and var count)
        {
            checksum = Crc32.Append(checksum, block[..count]);
            file.Write(block[..count]);
        }

        if (checksum != entry.Crc32)
            throw new InvalidDataException($"'{entry.FullName}' is damaged; install the game again.");
    }
}
