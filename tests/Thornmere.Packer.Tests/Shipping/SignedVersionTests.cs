using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Thornmere.Packer.Tests;

public sealed class SignedVersionTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public SignedVersionTests()
    {
        _folder.Write("content/updates/versions.yaml", "current: 1.0.1\ncoming: 1.0.2\n");
        _folder.Write("content/updates/current/news", "now");
        _folder.Write("content/updates/coming/news", "soon");
    }

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("hotupdate.json", "1.0.1")]
    [InlineData("predownload.json", "1.0.2")]
    public void A_version_document_carries_the_signature_of_its_version_and_exact_list(string document, string version)
    {
        using var publisher = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        Pack(publisher);

        var fields = JsonNode.Parse(File.ReadAllText(_folder[$"package/web/update/android/{document}"]))!;
        var list = File.ReadAllBytes(_folder[$"package/web/update/android/{version}/files.txt"]);
        var digest = Convert.ToHexStringLower(SHA256.HashData(list));
        var signed = $"thornmere update\nversion {version}\nfiles.txt sha256 {digest}\n";
        using var published = ECDsa.Create();
        var key = File.ReadAllText(_folder["package/update-key.txt"]);
        published.ImportSubjectPublicKeyInfo(Convert.FromBase64String(key), out _);

        Assert.Equal(version, (string?)fields["version"]);
        var signature = Convert.FromBase64String((string)fields["signature"]!);
        Assert.True(published.VerifyData(Encoding.UTF8.GetBytes(signed), signature, HashAlgorithmName.SHA256));
        Assert.False(published.VerifyData(Encoding.UTF8.GetBytes(signed.Replace(version, "1.0.9")), signature,
            HashAlgorithmName.SHA256));
        Assert.Equal(publisher.ExportSubjectPublicKeyInfo(), published.ExportSubjectPublicKeyInfo());
    }

    [Fact]
    public void A_version_packed_again_keeps_its_signature_until_its_list_or_the_key_changes()
    {
        using var publisher = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        Pack(publisher);
        var first = Documents();
        _folder.Write("content/updates/current/news", "later");
        Pack(publisher);
        var second = Documents();

        Assert.Equal(first["predownload.json"], second["predownload.json"]);
        Assert.NotEqual(first["hotupdate.json"], second["hotupdate.json"]);

        using var another = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        Pack(another);
        Assert.NotEqual(second["predownload.json"], Documents()["predownload.json"]);
    }

    [Fact]
    public void Without_a_key_the_versions_are_published_unsigned_and_no_key_is_packed()
    {
        ContentPacker.Pack(new PackOptions(_folder["content"], _folder["package"]));

        var document = File.ReadAllText(_folder["package/web/update/android/hotupdate.json"]);
        Assert.Null(JsonNode.Parse(document)!["signature"]);
        Assert.False(File.Exists(_folder["package/update-key.txt"]));
    }

    [Fact]
    public void A_publisher_key_is_made_once_for_its_owner_alone_and_a_foreign_file_is_refused()
    {
        var path = _folder["keys/publisher-key.pem"];
        using var made = PublisherKey.LoadOrCreate(path);
        using var again = PublisherKey.LoadOrCreate(path);

        Assert.Equal(made.ExportSubjectPublicKeyInfo(), again.ExportSubjectPublicKeyInfo());
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));

        Assert.StartsWith("-----BEGIN PRIVATE KEY-----", File.ReadAllText(path));

        using var otherCurve = ECDsa.Create(ECCurve.NamedCurves.nistP384);
        File.WriteAllText(path, otherCurve.ExportPkcs8PrivateKeyPem());
        var refusal = Assert.Throws<IOException>(() => PublisherKey.LoadOrCreate(path));
        Assert.Contains("holds no P-256 private key", refusal.Message);
    }

    private void Pack(ECDsa publisher) =>
        ContentPacker.Pack(new PackOptions(_folder["content"], _folder["package"]) { PublisherKey = publisher });

    private Dictionary<string, string> Documents() => new[] { "hotupdate.json", "predownload.json" }
        .ToDictionary(name => name, name => File.ReadAllText(_folder[$"package/web/update/android/{name}"]));
}
