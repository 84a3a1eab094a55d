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
                entry.ExtractToFile(path, overwrite: true);
        }
    }
}
