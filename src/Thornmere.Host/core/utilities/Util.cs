using System.Globalization;

namespace Thornmere.Host.Core;

/// <summary>Versions, the bundle prefix and a few other helpers for the host alone.</summary>
public static class Util
{
    /// <summary>The length of the prefix that a bundle's data follows.</summary>
    public const int AB_Offset = PackageLayout.BundlePrefix;

    /// <summary>Milliseconds since 1970 UTC.</summary>
    public static long GetTime() => TimeBase.UnixMilliseconds;

    /// <summary>The numbers between the dots of a version; a part that is no number counts as 0.</summary>
    public static int[] IntVersion(string text) =>
        Array.ConvertAll(text.Split('.'), part => int.TryParse(part, CultureInfo.InvariantCulture, out var n) ? n : 0);

    public static byte[] BufferAddOffset(byte[] bytes) => [.. new byte[AB_Offset], .. bytes];

    public static byte[] BufferSubOffset(byte[] bytes) => bytes[AB_Offset..];

    public static void FileAddOffset(string path) => AtomicFile.Write(path, BufferAddOffset(File.ReadAllBytes(path)));

    public static bool ContainChinese(string text) => text.AsSpan().ContainsAnyInRange('一', '龻');
}
