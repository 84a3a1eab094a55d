using System.Security.Cryptography;
using System.Text;

namespace Thornmere.Packer;

/// <summary>Keeps the results of slow work between runs, under a digest of what they were made from.</summary>
public sealed class BuildCache
{
    private static readonly TimeSpan KeptFor = TimeSpan.FromDays(2);

    private readonly string _folder;

    internal BuildCache(string folder) => _folder = Directory.CreateDirectory(folder).FullName;

    /// <summary>
    /// The result of <paramref name="make"/>, which runs only when the recipe (the job and its settings), the inputs
    /// or the program that holds it differ from every earlier time.
    /// </summary>
    public byte[] Get(string recipe, IEnumerable<SourceFile> inputs, Func<byte[]> make) =>
        GetAcrossBuilds($"{make.Method.Module.ModuleVersionId} {recipe}", inputs, make);

    /// <summary>Like <see cref="Get"/>, but a changed program is noticed only if it changes the recipe.</summary>
    public byte[] GetAcrossBuilds(string recipe, IEnumerable<SourceFile> inputs, Func<byte[]> make)
    {
        var path = Path.Combine(_folder, Digest(recipe, inputs));
        if (File.Exists(path))
        {
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
            return File.ReadAllBytes(path);
        }

        var bytes = make();
        PackageWriter.Replace(path, bytes);
        return bytes;
    }

    internal static string Digest(string recipe, IEnumerable<SourceFile> inputs)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes(recipe));
        foreach (var input in inputs)
        {
            hash.AppendData(Encoding.UTF8.GetBytes($"\n{input.Path}\n{input.Bytes.Length}\n"));
            hash.AppendData(input.Bytes);
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    internal void DropStale()
    {
        foreach (var file in new DirectoryInfo(_folder).GetFiles())
        {
            var isOurs = file.Name.Length == 2 * SHA256.HashSizeInBytes && file.Name.All(char.IsAsciiHexDigitLower);
            if (isOurs && DateTime.UtcNow - file.LastWriteTimeUtc > KeptFor)
                file.Delete();
        }
    }
}
