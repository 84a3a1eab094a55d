/*
 * Publishes damaged or odd versions to an update site inside a copy of the sample package and
 * checks what headless runs of the game leave installed. PlayUntil starts the game, polls the data
 * folder and kills the game once a condition holds; RunOut lets it play a fixed number of frames
 * to its end. The data folder outlives these runs, so each start goes on from what the last one
 * left.
 */
namespace Thornmere.EndToEnd;

/// <summary>
/// The program as players start it, against an update service filled by a hostile hand: whatever comes, every
/// installed file stays or is replaced by the right one, and only a whole version is recorded.
/// </summary>
public sealed class HostileUpdateTests : IDisposable
{
    // How long a start that must refuse a version runs, in frames paced as a player's are. Were it too short for a slow
    // machine, the test would prove less, but it would not fail.
    private const string RefusedFrames = "600";

    private readonly TempFolder _folder = new();
    private readonly Dictionary<string, byte[]> _old = UpdateSite.RandomFiles(30);

    /// <summary>
    /// The tests write into the package, so they work on a copy. xUnit makes a new instance for
    /// each case, so no case sees the files of another.
    /// </summary>
    public HostileUpdateTests()
    {
        foreach (var file in Directory.EnumerateFiles(TestPackage.Sample, "*", SearchOption.AllDirectories))
            _folder.Write($"package/{Path.GetRelativePath(TestPackage.Sample, file)}", File.ReadAllBytes(file));
    }

    /// <summary>Each kind once; more rounds, with seeds of their own, when asked for by hand.</summary>
    public static TheoryData<HostileVersion, int> Rounds
    {
        get
        {
            // A missing or unreadable number means one round. With 3, each kind runs with seeds 1,
            // 2 and 3.
            var rounds = int.TryParse(Environment.GetEnvironmentVariable("HOSTILE_ROUNDS"), out var asked) ? asked : 1;
            var data = new TheoryData<HostileVersion, int>();
            foreach (var kind in Enum.GetValues<HostileVersion>())
            {
                for (var seed = 1; seed <= rounds; seed++)
                    data.Add(kind, seed);
            }

            return data;
        }
    }

    private string Installed => _folder["data/thornmere"];

    /// <summary>
    /// Throws while the file is missing. Inside PlayUntil that counts as not yet, through Happened.
    /// </summary>
    private string InstalledVersion => File.ReadAllText($"{Installed}/version.txt");

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(Rounds))]
    public void A_hostile_version_loses_no_installed_file(HostileVersion kind, int seed)
    {
        var site = new UpdateSite(_folder["package/web"]);
        site.Publish("1.0.1", _old);
        using var services = new TestServices(_folder["package/web"]);
        PlayUntil(services, () => InstalledVersion == "1.0.1");
        Assert.True(UpdateSite.AreIn(Installed, _old));
        // Kept for comparison: the second update must leave this list as it is, whether it
        // installs or not.
        var zipfiles = File.ReadAllText($"{Installed}/zipfiles.txt");

        // The same generator makes the new contents and then the damage, so the order of these
        // draws is part of what a seed reproduces.
        var random = new Random(seed);
        var @new = _old.ToDictionary(file => file.Key, _ => random.GetItems<byte>([1, 2, 3], 64));
        var installs = HostileVersions.Publish(site, "1.0.2", @new, kind, random);
        if (installs)
            PlayUntil(services, () => InstalledVersion == "1.0.2");
        else
            RunOut(services);

        var version = installs ? "1.0.2" : "1.0.1";
        Assert.Equal((version, zipfiles), (InstalledVersion, File.ReadAllText($"{Installed}/zipfiles.txt")));
        // A refused version may still have put some right files in place, so a mix of old and new
        // passes, but a file that matches neither does not.
        Assert.True(installs ? UpdateSite.AreIn(Installed, @new) : EachIsOldOrNew(@new));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_start_without_its_interface_root_fails_and_the_next_one_repairs_it(int seed)
    {
        using var services = new TestServices(_folder["package/web"]);
        var path = $"{Installed}/uiroot_main";
        PlayUntil(services, () => File.Exists($"{Installed}/version.txt"));
        var right = File.ReadAllBytes(path);
        File.WriteAllBytes(path, HostileVersions.Damaged(right, new Random(seed)));

        // The block ends this process before the next start uses the same data folder.
        using (var damaged = Start(services))
        {
            Assert.Equal(1, damaged.WaitForExit());
            Assert.Contains("'uiroot_main' is missing or damaged", damaged.Errors);
        }

        PlayUntil(services, () => File.ReadAllBytes(path).SequenceEqual(right));
    }

    /// <summary>
    /// The pattern always matches and only names the bytes, so that the file is read once. A
    /// missing file throws and so fails the test.
    /// </summary>
    private bool EachIsOldOrNew(Dictionary<string, byte[]> @new) => @new.All(file =>
        File.ReadAllBytes($"{Installed}/{file.Key}") is var bytes
        && (bytes.SequenceEqual(file.Value) || bytes.SequenceEqual(_old[file.Key])));

    private void PlayUntil(TestServices services, Func<bool> moment)
    {
        using var game = Start(services);
        // An early exit also ends the wait, so that a crash shows at once, with its errors, in the
        // assertion below and not as a timeout.
        Patience.Until(() => Happened(moment) || game.HasExited, "the game has got so far");
        Assert.Equal((false, ""), (game.HasExited, game.Errors));
    }

    private void RunOut(TestServices services)
    {
        using var game = Start(services, "--frames", RefusedFrames);
        Assert.Equal(0, game.WaitForExit());
    }

    /// <summary>
    /// A file that is missing or in use while the game writes means that the moment has not come
    /// yet. Other exceptions still fail the test.
    /// </summary>
    private static bool Happened(Func<bool> moment)
    {
        try
        {
            return moment();
        }
        catch (IOException)
        {
            return false;
        }
    }

    private ChildProcess Start(TestServices services, params string[] more)
    {
        string[] options =
        [
            .. more, "--headless", "--package", _folder["package"], "--data-dir", _folder["data"],
            "--server-table", services.Running.ServerTableFile, "--build-settings", services.Running.BuildSettingsFile,
        ];
        return new ChildProcess(null, "dotnet", [typeof(GameRun).Assembly.Location, .. options]);
    }
}
