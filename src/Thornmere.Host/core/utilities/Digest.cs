using System.Security.Cryptography;
using System.Text;

namespace Thornmere.Host.Core;

/// <summary>The digests that file lists and signed requests use.</summary>
internal static class Digest
{
    public static string Md5(string text) => Convert.ToHexStringLower(Md5Bytes(text));

    public static string Md5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    /// <summary>The middle eight bytes of the digest, in upper case.</summary>
    public static string ShortMd5(string text) => Convert.ToHexString(Md5Bytes(text), 4, 8);

    public static string Md5OfFile(string path, out long size)
    {
        try
        {
            // A pipe or a device in a file's place would never end, or hold up whoever reads it.
            if (!RegularFile.Is(path))
                throw new IOException($"'{path}' is not a regular file.");

            using var file = File.OpenRead(path);
            size = file.Length;
            return Convert.ToHexStringLower(MD5.HashData(file));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new IOException($"md5file() fail, error:{error.Message}", error);
        }
    }

    public static string HmacSha1(string text, string key) =>
        Convert.ToBase64String(HMACSHA1.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(text)));

    private static byte[] Md5Bytes(string text) => MD5.HashData(Encoding.UTF8.GetBytes(text));
}
