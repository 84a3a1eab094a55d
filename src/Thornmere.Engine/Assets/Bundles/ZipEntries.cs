using System.IO.Compression;

namespace Thornmere.Engine;

/// <summary>Writes zips whose bytes depend on nothing but what is put into them.</summary>
public static class ZipEntries
{
    private static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static void AddUndated(this ZipArchive zip, string name, byte[] bytes, CompressionLevel level)
    {
        var entry = zip.CreateEntry(name, level);
        entry.LastWriteTime = FixedTime;
        using var stream = entry.Open();
        stream.Write(bytes);
    }
}
