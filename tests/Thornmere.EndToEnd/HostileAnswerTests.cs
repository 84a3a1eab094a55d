/*
 * Runs the game against a peer that answers the update check badly, and checks that the player is
 * told while the installed files stay as packaged. A case arranges the peer, the services point
 * the game at it, and a click on play starts the update. The test then waits for the message and
 * the dialog before it looks at the data folder. Environment variables choose the program, the
 * language and how many cases run.
 */
using System.Security.Cryptography;
using SkiaSharp;
using Thornmere.Host.Core;

namespace Thornmere.EndToEnd;

/// <summary>The real program against the hostile update service: it goes on running, keeps its files and says why.</summary>
public sealed class HostileAnswerTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    private const int PlayX = 360, PlayY = 1000;

    /// <summary>Where the dialog covers the scene behind it.</summary>
    private static readonly SKRectI Middle = SKRectI.Create(200, 560, 320, 160);

    /// <summary>Set, the test tries every case of the table and writes down what the player saw; else one of each family.</summary>
    private static readonly bool EveryCase = Environment.GetEnvironmentVariable("THORNMERE_HOSTILE") == "all";

    private static readonly string Table = Path.Combine(TestPackage.Repository, "artifacts", "hostile-updates.tsv");

    private static readonly bool InChinese = Environment.GetEnvironmentVariable("THORNMERE_LOCALE") == "zh_CN.UTF-8";

    // The program that ./dev play starts may be named, in place of the build beside the tests, and a player may read
    // Chinese.
    static HostileAnswerTests()
    {
        // Field initialisers run before this body, so InChinese is already set. Both settings are
        // static and must be in place before a test starts a game.
        if (Environment.GetEnvironmentVariable("THORNMERE_PROGRAM") is { Length: > 0 } program)
            RunningGame.Program = program;
        if (InChinese)
            ChildProcess.Locale = "zh_CN.UTF-8";
    }

    /// <summary>
    /// Cases that time out are dropped before the grouping, so a short run takes the first
    /// remaining case of a family, and none from a family that only times out. The text of a case
    /// is its key, which the test looks up with Single, so no two may read alike.
    /// </summary>
    public static TheoryData<string> Cases => [.. HostileUpdates.Cases
        .Where(@case => EveryCase || @case.Told != UpdateFailure.TimedOut)
        .GroupBy(@case => @case.Family)
        .SelectMany(family => EveryCase ? family : family.Take(1))
        .Select(@case => $"{@case}")];

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_hostile_update_leaves_the_game_running_on_its_files_with_its_own_message(string name)
    {
        var hostile = HostileUpdates.Cases.Single(@case => $"{@case}" == name);
        var packaged = File.ReadAllLines(Path.Combine(TestPackage.Sample, "StreamingAssets", "files.txt"));
        // Disposal runs in reverse order, so the game ends before the services, the folder and the
        // peer that it depends on.
        using var peer = new HostilePeer();
        using var scratch = new TempFolder();
        hostile.Arrange(peer, scratch.Path, [.. packaged.Select(line => line.Split('|')[0])]);
        using var services = new TestServices(Path.Combine(TestPackage.Sample, "web"), peer.WebUrl);
        using var game = new RunningGame(display, TestPackage.Sample, "--debug",
            "--server-table", services.Running.ServerTableFile, "--build-settings", services.Running.BuildSettingsFile);

        game.Window.Resize(720, 1280);
        Patience.Until(() => game.Process.Output.Contains("OnLoginBack"), "the platform has logged in");
        game.Window.Click(PlayX, PlayY);
        // This look must come before the dialog opens: were it already up, the middle would not
        // change and the wait below would run out.
        var withoutDialog = game.Window.Look();
        var phrase = PhraseOf(hostile.Told);
        var picture = EveryCase ? $"hostile-{(InChinese ? "cn-" : "")}{name.Replace(' ', '-').Replace('/', '_')}" : $"hostile-{hostile.Told}";
        game.WaitToSee(picture, now => game.Process.Output.Contains(phrase) && now.ShareChanged(withoutDialog, Middle) > 0.5);

        var installed = Path.Combine(game.DataFolder, "thornmere");
        // A line of files.txt holds a name and then its MD5 in lower-case hex, parted by bars. The
        // installed copies must still match the packaged list.
        Assert.All(packaged.Select(line => line.Split('|')), line => Assert.Equal(
            line[1], Convert.ToHexStringLower(MD5.HashData(File.ReadAllBytes(Path.Combine(installed, line[0]))))));
        Assert.False(File.Exists(Path.Combine(installed, "version.txt")));
        // The shift binds before the comparison, so the limit is 32 MiB, or 33,554,432 bytes, for
        // any one file left in the data folder.
        Assert.True(Directory.EnumerateFiles(game.DataFolder, "*", SearchOption.AllDirectories)
            .All(file => new FileInfo(file).Length < 32 << 20));
        // Read before Quit, while the process id still belongs to the running game.
        var peak = UpdatePeak.HighWaterOf(game.Process.Id);
        game.Quit();
        if (EveryCase)
        {
            var told = game.Process.Output.Split('\n').Last(line => line.Contains(phrase));
            File.AppendAllText(Table, $"{hostile.Family}\t{hostile.Name}\t{peak:F0} MB\t{told}\n");
        }
    }

    /// <summary>
    /// Failures without an arm of their own fall to the last one, which gives the same word in both
    /// languages.
    /// </summary>
    internal static string PhraseOf(UpdateFailure failure) => (failure, InChinese) switch
    {
        (UpdateFailure.Unusable, false) => "cannot use",
        (UpdateFailure.Unusable, true) => "无法使用",
        (UpdateFailure.TimedOut, false) => "did not answer in time",
        (UpdateFailure.TimedOut, true) => "没有及时回应",
        (UpdateFailure.ServerFault, false) => "not working as it should",
        (UpdateFailure.ServerFault, true) => "工作不正常",
        _ => "interrupted",
    };
}
