using System.Diagnostics;
using Thornmere.Host.Core;

namespace Thornmere.EndToEnd;

/// <summary>
/// The most memory that the real program has held by the time an update against a given peer has ended, in a fresh
/// process each time.
/// </summary>
internal static class UpdatePeak
{
    private const double Megabyte = 1 << 20;

    // Once the first flooded file has been given up, the update stops, and the game reports this launch step. The
    // files still running go on with their attempts a little longer: the run ends when the game has asked for
    // nothing for a while and every draft is gone.
    private const int DownloadFailed = 7;
    private static readonly TimeSpan Settled = TimeSpan.FromSeconds(2);

    /// <summary>
    /// A true version of one file, as an ordinary update brings it. The peak is read once it is recorded, so it
    /// covers the whole update.
    /// </summary>
    public static double OfOrdinaryUpdate() => Run(peer => HostileUpdates.Truthful(peer), "1.0.1");

    /// <summary>A hostile flood of files, read once the game has given it up.</summary>
    /// <param name="listedSize">The size that the list gives every file, each then answered with 256 MB that no length
    /// announces; none to list each at the true size of its body, which is whole but not the listed file.</param>
    public static double OfFlood(int files, string? listedSize) =>
        Run(listedSize is null ? FloodOf(files, HonestBody) : FloodOf(files, _ => (listedSize, Endless)), null);

    /// <summary>The largest of several runs, each in a process of its own.</summary>
    public static double Worst(int runs, Func<double> measure) => Enumerable.Range(0, runs).Max(_ => measure());

    /// <summary>The drafts that a run left in a data folder.</summary>
    public static IEnumerable<string> DraftsIn(string folder) =>
        Directory.EnumerateFiles(folder, "*~", SearchOption.AllDirectories);

    private static readonly Answer Endless = Answer.Endless(256 << 20);

    // Between 8 and 16 MB, each a whole body of the length that is listed and sent, so that nothing is cut short and
    // every byte of every attempt has to pass through the game on its way to the disk.
    private static (string, Answer) HonestBody(int index)
    {
        var size = (8L << 20) + (index % 9 * (1L << 20));
        return ($"{size}", Answer.Sized(size, size));
    }

    /// <summary>So many listed files, none with the MD5 that the list gives, each answered as it says.</summary>
    private static Action<HostilePeer> FloodOf(int files, Func<int, (string Listed, Answer Body)> answerFor) => peer =>
    {
        var answers = Enumerable.Range(0, files).Select(answerFor).ToList();
        var lines = answers.Select((answer, index) => $"extra/{index}|{new string('0', 32)}|{answer.Listed}\n");
        var list = string.Concat(lines);
        HostileUpdates.Truthful(peer, HostileUpdates.DocumentWith(signedList: list), Answer.Whole(list));
        foreach (var (index, answer) in answers.Index())
            peer.Answers[$"{HostileUpdates.Version}/extra/{index}"] = answer.Body;
    };

    /// <param name="version">The version that ends an ordinary run once it is installed; none for a flood.</param>
    private static double Run(Action<HostilePeer> arrange, string? version)
    {
        using var peer = new HostilePeer();
        using var data = new TempFolder();
        arrange(peer);
        using var services = new TestServices(Path.Combine(TestPackage.Sample, "web"), peer.WebUrl);
        using var game = new ChildProcess(null, "dotnet",
            RunningGame.Program, "--headless", "--package", TestPackage.Sample, "--data-dir", data.Path,
            "--server-table", services.Running.ServerTableFile, "--build-settings", services.Running.BuildSettingsFile);

        var installed = Path.Combine(data.Path, "thornmere", "version.txt");
        var (peak, asked, quiet) = (0L, 0, Stopwatch.StartNew());
        try
        {
            Await();
        }
        catch (TimeoutException waited)
        {
            throw new TimeoutException($"{waited.Message} Asked for {peer.Requests.Count} documents and files; "
                + $"launch steps {string.Join(' ', services.LaunchSteps)}; drafts {DraftsIn(data.Path).Count()}.\n"
                + $"{game.Output}\n{game.Errors}", waited);
        }

        return Math.Max(peak, HighWater(game.Id)) / Megabyte;

        void Await() => Patience.Until(() =>
        {
            Assert.False(game.HasExited, $"The game has ended.\n{game.Output}\n{game.Errors}");
            peak = Math.Max(peak, HighWater(game.Id));
            if (version is not null)
                return File.Exists(installed) && File.ReadAllText(installed) == version;

            if (peer.Requests.Count != asked)
                (asked, quiet) = (peer.Requests.Count, Stopwatch.StartNew());

            return services.LaunchSteps.Contains(DownloadFailed) && quiet.Elapsed > Settled && !DraftsIn(data.Path).Any();
        }, version is null ? "the flood has been given up and its drafts deleted" : $"{version} is installed");
    }

    /// <summary>The most that a running process has held so far.</summary>
    public static double HighWaterOf(int process) => HighWater(process) / Megabyte;

    // The kernel keeps the most that the process has held, so a reading now covers all that went before.
    private static long HighWater(int process)
    {
        var line = File.ReadLines($"/proc/{process}/status").First(line => line.StartsWith("VmHWM:"));
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;
    }
}
