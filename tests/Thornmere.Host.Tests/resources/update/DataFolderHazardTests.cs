/*
 * Plants something unexpected in the data folder of an installed game and runs the update over it.
 * Each test calls Install to bring version 1.0.1 to a finished start, puts a link, a pipe, a
 * folder or old drafts in place, and calls Start again. The result is read from the dialog, the
 * recorded version and the files on disk.
 */
using System.Diagnostics;

namespace Thornmere.Host.Tests;

/// <summary>
/// What stands in the data folder in place of a plain file or folder (a link out, a pipe, a folder, a killed write's
/// draft) never leads the update to write outside it, to hang, or to stop without a word.
/// </summary>
public sealed class DataFolderHazardTests : UpdateTest
{
    private readonly Dictionary<string, byte[]> _files = UpdateSite.RandomFiles(2);
    /// <summary>
    /// Stands apart from the data folder, so whatever appears or vanishes here was reached through
    /// a link.
    /// </summary>
    private readonly TempFolder _outside = new();

    public override void Dispose()
    {
        base.Dispose();
        _outside.Dispose();
    }

    [Fact]
    public void A_listed_path_through_a_link_that_leads_out_of_the_data_folder_makes_the_list_unusable()
    {
        Install("1.0.1");
        Directory.CreateSymbolicLink(UtilLua.DataPath + "linked", _outside.Path);
        Server.Site.Publish("1.0.2", new() { ["linked/x"] = "written outside"u8.ToArray() });

        Start();
        StepUntilFailed();
        Assert.Contains("cannot use", Dialog);
        Assert.Empty(Directory.EnumerateFileSystemEntries(_outside.Path));
        Assert.Equal("1.0.1", UtilLua.CurrVersion);
    }

    [Fact]
    public void A_pipe_at_a_listed_path_counts_as_a_wrong_file_and_is_replaced()
    {
        Install("1.0.1");
        // Opening a pipe for reading blocks until someone writes to it, so a check that opened
        // this path to compare its content would hang.
        var pipe = UtilLua.DataPath + "extra/0";
        File.Delete(pipe);
        MakePipe(pipe);

        Server.Site.Publish("1.0.2", _files);
        Start();
        StepUntilStarted();
        Assert.True(UpdateSite.AreIn(UtilLua.DataPath, _files));
    }

    [Fact]
    public void A_folder_in_the_place_of_the_installed_version_is_told_as_a_disk_that_refuses()
    {
        Install("1.0.1");
        File.Delete(UtilLua.DataPath + "version.txt");
        Directory.CreateDirectory(UtilLua.DataPath + "version.txt");

        Start();
        StepUntilFailed();
        Assert.Contains("cannot write to", Dialog);
        Assert.False(GameManager.initialize);
    }

    [Fact]
    public void Drafts_that_a_killed_write_left_are_cleared_at_the_next_check_and_nothing_else()
    {
        Install("1.0.1");
        // Named just like a draft but reachable only through the link, so it survives only if the
        // clearing does not follow links.
        var elsewhere = _outside.Write("kept.x1y2z3w4.abc~", "not the game's");
        Directory.CreateSymbolicLink(UtilLua.DataPath + "linked", _outside.Path);
        // A draft's name ends in a dot, eight letters or digits, a dot, three more and a tilde,
        // with or without a file name in front. The kept names also end in a tilde but lack that
        // form: "not-a-draft" has eleven characters, hyphens among them.
        string[] drafts =
        [
            "extra/.x1y2z3w4.abc~", ".00000000.000~", "extra/deeper/.q9q9q9q9.zzz~",
            "extra/0.x1y2z3w4.abc~", "files.txt.00000000.000~",
        ];
        string[] kept = ["extra/ends-with~", "extra/0.not-a-draft.abc~"];
        foreach (var name in drafts.Concat(kept))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(UtilLua.DataPath + name)!);
            File.WriteAllText(UtilLua.DataPath + name, "left by a killed write");
        }

        Start();
        StepUntilStarted();
        Assert.All(drafts, name => Assert.False(File.Exists(UtilLua.DataPath + name)));
        Assert.All(kept, name => Assert.True(File.Exists(UtilLua.DataPath + name)));
        Assert.True(File.Exists(elsewhere));
    }

    private static void MakePipe(string path)
    {
        // Needs the mkfifo command on the machine; a non-zero exit code fails the test here and
        // not later in the update.
        using var made = Process.Start("mkfifo", [path]);
        made.WaitForExit();
        Assert.Equal(0, made.ExitCode);
    }

    /// <summary>
    /// Installs through a real update run and steps one second beyond the start before the caller
    /// alters the folder.
    /// </summary>
    private void Install(string version)
    {
        Server.Site.Publish(version, _files);
        Start();
        StepUntilStarted();
        Game.StepSeconds(1);
    }
}
