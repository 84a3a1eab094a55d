using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Thornmere.Engine;

/// <summary>
/// The contents of a bundle file: a zip of "kind/asset" entries and their "kind/asset#attachment" entries, whose
/// comment holds a digest of it all and the bundle's name.
/// </summary>
public sealed record BundleData(string Name, IReadOnlyDictionary<string, byte[]> Entries)
{
    private const long MaxUnpackedBytes = 1L << 30;

    public static string EntryName(string kind, string asset, string? attachment = null) =>
        attachment is null ? $"{kind}/{asset}" : $"{kind}/{asset}#{attachment}";

    /// <summary>The whole file, prefix included. The same contents always give the same bytes.</summary>
    public byte[] ToFile()
    {
        var zipped = new MemoryStream();
        using (var zip = new ZipArchive(zipped, ZipArchiveMode.Create, leaveOpen: true))
        {
            zip.Comment = $"{Digest()} {Name}";
            foreach (var (name, bytes) in InOrder())
            {
                var isCompressed = name.EndsWith(".png", StringComparison.Ordinal);
                zip.AddUndated(name, bytes, isCompressed ? CompressionLevel.NoCompression : CompressionLevel.Optimal);
            }
        }
        return [.. new byte[PackageLayout.BundlePrefix], .. zipped.ToArray()];
    }

    /// <summary>Null for a file that is missing or damaged. Safe on any thread.</summary>
    internal static BundleData? ReadFile(string path, int offset)
    {
        try
        {
            // Read in place rather than whole, as many bundles may be opened at once.
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            return Read(new StreamTail(file, offset));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    internal static BundleData? Read(byte[] bytes, int offset) =>
        offset <= bytes.Length ? Read(new MemoryStream(bytes, offset, bytes.Length - offset)) : null;

    private static BundleData? Read(Stream zipped)
    {
        try
        {
            using var zip = new ZipArchive(zipped);
            if (zip.Comment.Split(' ', 2) is not [var digest, var name])
                return null;
            if (zip.Entries.Sum(entry => entry.Length) > MaxUnpackedBytes)
                return null;

            var data = new BundleData(name, zip.Entries.ToDictionary(entry => entry.FullName, Unpack));
            return data.Digest() == digest ? data : null;
        }
        catch (Exception error) when (error
            is InvalidDataException or IOException or ArgumentException or NotSupportedException or OverflowException)
        {
            return null;
        }
    }

    private static byte[] Unpack(ZipArchiveEntry entry)
    {
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);
        return bytes;
    }

    private IEnumerable<KeyValuePair<string, byte[]>> InOrder() =>
        Entries.OrderBy(entry => entry.Key, StringComparer.Ordinal);

    private string Digest()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes(Name));
        foreach (var (name, bytes) in InOrder())
        {
            hash.AppendData(Encoding.UTF8.GetBytes($"\n{name}\n{bytes.Length}\n"));
            hash.AppendData(bytes);
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }
}
