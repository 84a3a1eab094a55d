/*
 * Runs the update against a HostilePeer once for each case of HostileUpdates and checks the
 * message, the installed files and the recorded state. The peer then turns truthful, and a click
 * on the dialog's button must bring the same game to a finished start. This shows that a hostile
 * answer leaves nothing behind that blocks a later try.
 */
using System.Security.Cryptography;

namespace Thornmere.Host.Tests;

/// <summary>Each hostile answer of the table fails the update with its own message, and costs no installed file.</summary>
public sealed class HostileAnswerTests : UpdateTest
{
    /// <summary>
    /// Replaces the time limits of both documents and the silence allowed in a download, so a peer
    /// that goes quiet fails its case after about 1.5 seconds.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(1.5);

    private readonly HostilePeer _peer = new();
    private readonly TempFolder _scratch = new();

    /// <summary>
    /// Only the text of each case is handed to the test, which finds the case again with Single, so
    /// no two cases may have the same text.
    /// </summary>
    public static TheoryData<string> Cases => [.. HostileUpdates.Cases.Select(@case => $"{@case}")];

    protected override string UpdateUrl => _peer.WebUrl;

    /// <summary>
    /// Gives a fragment that the dialog must contain, not the whole message. A kind of failure
    /// without its own arm is expected to say "interrupted".
    /// </summary>
    public static string PhraseOf(UpdateFailure failure) => failure switch
    {
        UpdateFailure.Unusable => "cannot use",
        UpdateFailure.TimedOut => "did not answer in time",
        UpdateFailure.ServerFault => "not working as it should",
        UpdateFailure.Damaged => "install the game again",
        UpdateFailure.DiskRefused => "cannot write to",
        _ => "interrupted",
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_hostile_answer_fails_the_update_with_its_message_and_keeps_the_installed_files(string name)
    {
        var hostile = HostileUpdates.Cases.Single(@case => $"{@case}" == name);
        // Each line holds a path and then its digest. The paths help to arrange the case, and the
        // digests later show that the files on disk are still the packaged ones.
        var packaged = File.ReadAllLines(Path.Combine(TestPackage.Sample, "StreamingAssets", "files.txt"));
        hostile.Arrange(_peer, _scratch.Path, [.. packaged.Select(line => line.Split('|')[0])]);
        Start(prepare: _ =>
        {
            DocumentLimits.Version = DocumentLimits.Version with { Time = Patience };
            DocumentLimits.List = DocumentLimits.List with { Time = Patience };
            FileDownload.Silence = Patience;
        });

        StepUntilFailed();
        Assert.Contains(PhraseOf(hostile.Told), Dialog);
        Assert.Equal("Try again", Game.LoginPage.confirm.Value);
        AssertNothingStartsOrIsRecorded();
        Assert.All(packaged.Select(line => line.Split('|')), line =>
            Assert.Equal(line[1], Convert.ToHexStringLower(MD5.HashData(File.ReadAllBytes(UtilLua.DataPath + line[0])))));
        // An address that a hostile answer supplied may have been stored, but not beyond the
        // permitted length; no stored address counts as empty.
        Assert.True((Preferences.Text("FBUrl") ?? "").Length <= OutsideAddress.MaxLength);

        // Counted before the click, so the last assertion proves that the retry asked the peer
        // again.
        var asked = _peer.Requests.Count;
        HostileUpdates.Truthful(_peer);
        Game.Click(Game.LoginPage.btnConfirm);
        StepUntilStarted();
        Assert.True(_peer.Requests.Count > asked);
    }

    public override void Dispose()
    {
        base.Dispose();
        _peer.Dispose();
        _scratch.Dispose();
    }
}
