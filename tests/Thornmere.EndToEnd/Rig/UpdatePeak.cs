using Thornmere.Host.Core;

namespace Thornmere.EndToEnd;

/// <summary>
/// The most memory that the real program has held by the time an update against a given peer has ended, in a fresh
/// process each time.
/// </summary>
internal static class UpdatePeak
{
    private const double Megabyte = 1 << 20;

    // A file that never comes right is asked for this often, and then its failure is reported as this launch step.
    private const int Attempts = 3;
    private const int DownloadFailed = 7;

    /// <summary>
    /// A true version of one file, as an ordinary update brings it. The peak is read once it is recorded, so it
    /// covers the whole update.
    /// </summary>
    public static double OfOrdinaryUpdate() => Run(peer => HostileUpdates.Truthful(peer), "1.0.1", 0);

    /// <summary>A hostile flood of files, read once every file has been asked for as often as it is.</summary>
    public static double OfFlood(int files, string listedSize) => Run(FloodOf(files, listedSize), null, files);

    /// <summary>The largest of several runs, each in a process of its own.</summary>
    public static double Worst(int runs, Func<double> measure) => Enumerable.Range(0, runs).Max(_ => measure());

    /// <summary>The drafts that a run left in a data folder.</summary>
    public static IEnumerable<string> DraftsIn(string folder) =>
        Directory.EnumerateFiles(folder, "*~", SearchOption.AllDirectories);

    /// <summary>So many listed files, each answered with a body of 256 MB that no length announces.</summary>
    private static Action<HostilePeer> FloodOf(int files, string listedSize) => peer =>
    {
        HostileUpdates.Truthful(peer);
        var lines = Enumerable.Range(0, files).Select(index => $"extra/{index}|{new string('0', 32)}|{listedSize}\n");
        peer.Answers[HostileUpdates.List] = Answer.Whole(string.Concat(lines));
        for (var index = 0; index < files; index++)
            peer.Answers[$"{HostileUpdates.Version}/extra/{index}"] = Answer.Endless(256 << 20);
    };

    /// <param name="flooded">
    /// How many files are flooded; the run ends once each has been asked for three times, the game has reported a
    /// failed download and no draft is left.
    /// </param>
    private static double Run(Action<HostilePeer> arrange, string? version, int flooded)
    {
        using var peer = new HostilePeer();
        using var data = new TempFolder();
        arrange(peer);
        using var services = new TestServices(Path.Combine(TestPackage.Sample, "web"), peer.WebUrl);
        using var game = new ChildProcess(null, "dotnet",
            RunningGame.Program, "--headless", "--package", TestPackage.Sample, "--data-dir", data.Path,
            "--server-table", services.Running.ServerTableFile, "--build-settings", services.Running.BuildSettingsFile);

        var installed = Path.Combine(data.Path, "thornmere", "version.txt");
        var peak = 0L;
        Patience.Until(() =>
        {
            Assert.False(game.HasExited, $"The game has ended.\n{game.Output}\n{game.Errors}");
            peak = Math.Max(peak, HighWater(game.Id));
            return version is not null
                ? File.Exists(installed) && File.ReadAllText(installed) == version
                : peer.Requests.Count(path => path.Contains("/extra/")) >= Attempts * flooded
                && services.LaunchSteps.Contains(DownloadFailed) && !DraftsIn(data.Path).Any();
        }, version is null ? "every flooded file has been given up and its drafts deleted" : $"{version} is installed");

        return Math.Max(peak, HighWater(game.Id)) / Megabyte;
    }

    // The kernel keeps the most that the process has held, so a reading now covers all that went before.
    private static long HighWater(int process)
    {
        var line = File.ReadLines($"/proc/{process}/status").First(line => line.StartsWith("VmHWM:"));
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;
    }
}
