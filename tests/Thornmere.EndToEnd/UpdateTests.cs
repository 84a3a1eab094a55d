using System.IO.Compression;
using System.Security.Cryptography;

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
                KillWhen(() => CountFiles(part) >= files, peers);
        }

        KillWhen(() => IsUpdated, peers);
        Assert.True(UpdateSite.AreIn(Installed, downloaded) && UpdateSite.AreIn(Installed, archived));
        var listed = File.ReadLines(_folder["package/StreamingAssets/files.txt"]);
        foreach (var line in listed.Select(line => line.Split('|')))
            Assert.Equal(line[1], Convert.ToHexStringLower(MD5.HashData(File.ReadAllBytes($"{Installed}/{line[0]}"))));
    }

    [Fact]
    public void Content_that_was_packed_anew_reaches_the_data_folder_under_the_same_version()
    {
        KillWhen(() => IsUpdated);
        var changed = UpdateSite.RandomFiles(1);
        new UpdateSite(_folder["package/web"]).Publish("1.0.1", changed);
        KillWhen(() => UpdateSite.AreIn(Installed, changed));
    }

    private void KillWhen(Func<bool> moment, params string[] options)
    {
        string[] places = ["--package", _folder["package"], "--data-dir", _folder["data"]];
        var program = typeof(GameRun).Assembly.Location;
        using var game = new ChildProcess(null, "dotnet", [program, "--headless", .. places, .. options]);
        Patience.Until(() => moment() || game.HasExited, "the moment to kill the game has come");
        Assert.Equal((false, ""), (game.HasExited, game.Errors));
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
