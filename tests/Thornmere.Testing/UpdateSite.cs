using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Thornmere.Host.Resources;

namespace Thornmere.Testing;

/// <summary>Writes versions into a web folder, as whoever runs an update service would.</summary>
public sealed class UpdateSite(string webRoot)
{
    public const string Current = "hotupdate.json";
    public const string Coming = "predownload.json";

    /// <summary>Signs the versions from now on; none leaves them unsigned, as a service without a publisher does.</summary>
    public ECDsa? Signer { get; set; } = TestPublisher.Key();

    /// <summary>So many files of random bytes, named "extra/0" and so on.</summary>
    public static Dictionary<string, byte[]> RandomFiles(int count, int size = 64) =>
        Enumerable.Range(0, count).ToDictionary(index => $"extra/{index}", _ => RandomNumberGenerator.GetBytes(size));

    public static string LineFor(string path, byte[] bytes) =>
        $"{path}|{Convert.ToHexStringLower(MD5.HashData(bytes))}|{bytes.Length}";

    /// <summary>Whether a folder holds every one of the files, byte for byte.</summary>
    public static bool AreIn(string folder, Dictionary<string, byte[]> files) => files.All(file =>
        Path.Combine(folder, file.Key) is var path && File.Exists(path)
        && File.ReadAllBytes(path).SequenceEqual(file.Value));

    public void Publish(
        string version, Dictionary<string, byte[]> files, string document = Current, string appUrl = "",
        string fbUrl = "/help")
    {
        foreach (var (path, bytes) in files)
            Write($"{version}/{path}", bytes);

        var list = Encoding.UTF8.GetBytes(string.Concat(files.Select(file => $"{LineFor(file.Key, file.Value)}\r\n")));
        Write($"{version}/files.txt", list);
        var size = files.Sum(file => file.Value.Length);
        var fields = new JsonObject
        {
            ["version"] = version,
            ["packageUrl"] = $"{version}/",
            ["size"] = size,
            ["appUrl"] = appUrl,
            ["fbUrl"] = fbUrl,
        };
        if (Signer is { } key)
            fields["signature"] = UpdateSignature.Sign(key, version, list);

        Write(document, fields.ToJsonString());
    }

    /// <summary>
    /// Writes a file below the version documents. A version's list is signed again, as its publisher would when
    /// publishing it so.
    /// </summary>
    /// <param name="path">Relative to the version documents.</param>
    public void Write(string path, string text)
    {
        Write(path, Encoding.UTF8.GetBytes(text));
        if (path.Split('/') is [var version, "files.txt"])
            SignAgain(version, Encoding.UTF8.GetBytes(text));
    }

    /// <summary>Adds a file and its true line to a version's list, as someone on the way could, and signs nothing.
    /// </summary>
    public void Smuggle(string version, string path, byte[] bytes)
    {
        Write($"{version}/{path}", bytes);
        Spoil(version, LineFor(path, bytes));
    }

    /// <summary>Adds a line to a version's list, as someone on the way could, and signs nothing.</summary>
    public void Spoil(string version, string line)
    {
        var list = File.ReadAllText(PathOf($"{version}/files.txt"));
        Write($"{version}/files.txt", Encoding.UTF8.GetBytes($"{list}{line}\n"));
    }

    /// <summary>Changes the version that a document names, and nothing else in it, its signature included.</summary>
    public void Relabel(string document, string version) =>
        Change(document, fields => fields["version"] = version);

    private void SignAgain(string version, byte[] list)
    {
        foreach (var document in new[] { Current, Coming })
        {
            if (File.Exists(PathOf(document)) && Signer is { } key)
            {
                Change(document, fields =>
                {
                    if ((string?)fields["version"] == version)
                        fields["signature"] = UpdateSignature.Sign(key, version, list);
                });
            }
        }
    }

    private void Change(string document, Action<JsonObject> change)
    {
        var fields = JsonNode.Parse(File.ReadAllText(PathOf(document)))!.AsObject();
        change(fields);
        Write(document, Encoding.UTF8.GetBytes(fields.ToJsonString(new JsonSerializerOptions())));
    }

    private string PathOf(string path) => Path.Combine(webRoot, "update", "android", path);

    private void Write(string path, byte[] bytes)
    {
        var file = PathOf(path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }
}
