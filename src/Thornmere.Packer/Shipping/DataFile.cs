using System.Security.Cryptography;
using System.Text;

namespace Thornmere.Packer;

/// <summary>A file of the data folder, by its path inside that folder.</summary>
public sealed record DataFile(string Path, byte[] Bytes)
{
    /// <summary>The file list for some files: a line of "path|MD5|size" for each.</summary>
    public static DataFile ListOf(IEnumerable<DataFile> files)
    {
        var lines = files.Select(
            file => $"{file.Path}|{Convert.ToHexStringLower(MD5.HashData(file.Bytes))}|{file.Bytes.Length}\n");
        return new DataFile(PackageLayout.FileList, Encoding.UTF8.GetBytes(string.Concat(lines)));
    }
}
