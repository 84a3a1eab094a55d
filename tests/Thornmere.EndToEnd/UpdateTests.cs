using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Thornmere.EndToEnd;

public sealed class UpdateTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public UpdateTests()
    {
        foreach (var file in Directory.EnumerateFiles(TestPackage.Sample, "*", SearchOption.AllDirectories))
            _folder.Write($"package/{Path.GetRelativePath(TestPackage.Sample, file)}", File.ReadAllBytes(file));
    }

    private string Installed => _folder["data/thornmere"];

    private bool IsUpdated => File.Exists($"{Installed}/version.txt");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void However_often_the_program_is_killed_the_next_start_ends_with_every_file_right()
    {
        var downloaded = UpdateSite.RandomFiles(600, size: 8 << 10);
        var archived = UpdateSite.RandomFiles(3000).ToDictionary(file => $"packed/{file.Key}", file => file.Value);
        AddArchive(archived);
        new UpdateSite(_folder["package/web"]).Publish("1.0.1", downloaded);
        using var services = new TestServices(_folder["package/web"]);
        string[] peers =
        [
            "--server-table", services.Running.ServerTableFile,
            "--build-settings", services.Running.BuildSettingsFile,
        ];

        // Moments are drawn as numbers of files, so that they fall within each step on a machine of any speed.
        var random = new Random(7);
        foreach (var (part, total) in new[] { ("packed", archived.Count), ("extra", downloaded.Count) })
        {
            foreach (var files in Enumerable.Range(0, 3).Select(_ => random.Next(1, total)).Order())
                Assert.Equal("", KillWhen(() => CountFiles(part) >= files, peers));
        }

        Assert.Equal("", KillWhen(() => IsUpdated, peers));
        Assert.True(UpdateSite.AreIn(Installed, downloaded) && UpdateSite.AreIn(Installed, archived));
        var listed = File.ReadLines(_folder["package/StreamingAssets/files.txt"]);
        foreach (var line in listed.Select(line => line.Split('|')))
            Assert.Equal(line[1], Convert.ToHexStringLower(MD5.HashData(File.ReadAllBytes($"{Installed}/{line[0]}"))));
    }

    [Fact]
    public void Content_that_was_packed_anew_reaches_the_data_folder_under_the_same_version()
    {
        Assert.Equal("", KillWhen(() => IsUpdated));
        var changed = UpdateSite.RandomFiles(1);
        new UpdateSite(_folder["package/web"]).Publish("1.0.1", changed);
        Assert.Equal("", KillWhen(() => UpdateSite.AreIn(Installed, changed)));
    }

    // An update service that signs nothing, as one that speaks only the plain protocol does, still works for such a build.
    [Fact]
    public void A_build_without_an_update_key_updates_unverified_and_says_so_once()
    {
        var changed = UpdateSite.RandomFiles(2);
        new UpdateSite(_folder["package/web"]) { Signer = null }.Publish("1.0.1", changed);
        using var services = new TestServices(_folder["package/web"]);
        var settings = JsonNode.Parse(File.ReadAllText(services.Running.BuildSettingsFile))!;
        settings["UpdateKey"] = "";
        File.WriteAllText(_folder["build.json"], settings.ToJsonString());

        var errors = KillWhen(() => IsUpdated && UpdateSite.AreIn(Installed, changed),
            "--server-table", services.Running.ServerTableFile, "--build-settings", _folder["build.json"]);
        Assert.Equal("Updates are not verified: the build settings name no UpdateKey.", errors);
    }

    /// <returns>What the program said on its standard error.</returns>
    private string KillWhen(Func<bool> moment, params string[] options)
    {
        string[] places = ["--package", _folder["package"], "--data-dir", _folder["data"]];
        var program = typeof(GameRun).Assembly.Location;
        using var game = new ChildProcess(null, "dotnet", [program, "--headless", .. places, .. options]);
        Patience.Until(() => moment() || game.HasExited, "the moment to kill the game has come");
        Assert.False(game.HasExited);
        return game.Errors;
    }

    private void AddArchive(Dictionary<string, byte[]> files)
    {
        File.AppendAllText(_folder["package/StreamingAssets/zipfiles.txt"], "more.zip\n");
        using var zip = ZipFile.Open(_folder["package/StreamingAssets/more.zip"], ZipArchiveMode.Create);
        foreach (var (path, bytes) in files)
        {
            using var entry = zip.CreateEntry(path).Open();
            entry.Write(bytes);
        }
    }

    private int CountFiles(string part)
    {
        try
        {
            return Directory.EnumerateFiles($"{Installed}/{part}", "*", SearchOption.AllDirectories).Count();
        }
        catch (DirectoryNotFoundException)
        {
            return 0;
        }
    }
}
