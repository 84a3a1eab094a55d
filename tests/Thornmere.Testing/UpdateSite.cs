using System.Security.Cryptography;
using System.Text.Json;

namespace Thornmere.Testing;

/// <summary>Writes versions into a web folder, as whoever runs an update service would.</summary>
public sealed class UpdateSite(string webRoot)
{
    public const string Current = "hotupdate.json";
    public const string Coming = "predownload.json";

    /// <summary>So many files of random bytes, named "extra/0" and so on.</summary>
    public static Dictionary<string, byte[]> RandomFiles(int count, int size = 64) =>
        Enumerable.Range(0, count).ToDictionary(index => $"extra/{index}", _ => RandomNumberGenerator.GetBytes(size));

    public static string LineFor(string path, byte[] bytes) =>
        $"{path}|{Convert.ToHexStringLower(MD5.HashData(bytes))}|{bytes.Length}";

    /// <summary>Whether a folder holds every one of the files, byte for byte.</summary>
    public static bool AreIn(string folder, Dictionary<string, byte[]> files) => files.All(file =>
        Path.Combine(folder, file.Key) is var path && File.Exists(path)
        && File.ReadAllBytes(path).SequenceEqual(file.Value));

    public void Publish(string version, Dictionary<string, byte[]> files, string document = Current, string appUrl = "")
    {
        foreach (var (path, bytes) in files)
            Write($"{version}/{path}", bytes);

        Write($"{version}/files.txt", string.Concat(files.Select(file => $"{LineFor(file.Key, file.Value)}\r\n")));
        var size = files.Sum(file => file.Value.Length);
        Write(document, JsonSerializer.Serialize(
            new { version, packageUrl = $"{version}/", size, appUrl, fbUrl = "/help" }));
    }

    /// <param name="path">Relative to the version documents.</param>
    public void Write(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));

    private void Write(string path, byte[] bytes)
    {
        var file = Path.Combine(webRoot, "update", "android", path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }
}
