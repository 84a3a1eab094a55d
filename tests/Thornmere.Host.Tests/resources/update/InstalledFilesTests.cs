/*
 * Installs a set of files through the update, then publishes lists or contents that are empty,
 * corrupt, oddly named or impossible to write. The tests check that the installed files and the
 * version stay until a complete update has succeeded. Requests counted by the server show what was
 * fetched, and the files in the data folder show what was kept. Publish writes a correct list, so
 * a test that wants another one overwrites files.txt afterwards.
 */
using System.Security.Cryptography;
using System.Text;
using static Thornmere.Host.Core.UpdateMsgType;

namespace Thornmere.Host.Tests;

/// <summary>Whatever the update service sends, the files that are installed stay until better ones have arrived.</summary>
public sealed class InstalledFilesTests : UpdateTest
{
    /// <summary>
    /// Has the length of an MD5 digest in hex, for list lines whose files are not meant to be
    /// fetched.
    /// </summary>
    private const string Zeros = "00000000000000000000000000000000";

    private readonly Dictionary<string, byte[]> _files = UpdateSite.RandomFiles(4);

    /// <summary>
    /// The third list does have lines, but they name only book-keeping files, which must count as
    /// naming none.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\r\n\n \n")]
    [InlineData($"files.txt|{Zeros}|1\nversion.txt|{Zeros}|1\n")]
    public void A_list_that_names_no_file_fails_the_update_and_the_right_list_later_installs_it(string list)
    {
        Server.Site.Publish("1.0.1", _files);
        Server.Site.Write("1.0.1/files.txt", list);
        Start();
        StepUntilFailed();
        AssertNothingStartsOrIsRecorded();

        // Publishing again puts the right list back, and the second Start has to recover from the
        // failed run on the same data folder.
        Server.Site.Publish("1.0.1", _files);
        Start();
        StepUntilStarted();
        Assert.True(UpdateSite.AreIn(UtilLua.DataPath, _files));
        Assert.Equal("1.0.1", UtilLua.CurrVersion);
    }

    [Fact]
    public void Digests_in_upper_case_find_the_installed_files_current()
    {
        Install("1.0.1");
        // ToHexString gives upper-case digits. The size is given as 1 whatever the file's length,
        // so finding a file current has to rest on its digest.
        var lines = _files.Select(file => $"{file.Key}|{Convert.ToHexString(MD5.HashData(file.Value))}|1\n");
        Server.Site.Publish("1.0.2", _files);
        Server.Site.Write("1.0.2/files.txt", string.Concat(lines));
        // Forgets the requests of the installation, so the list below shows that this run fetched
        // the two documents and no file.
        Server.Requests.Clear();
        Start();
        StepUntilStarted();

        Assert.Equal(["hotupdate.json", "1.0.2/files.txt"], Server.Requests.Select(request => request.Split('?')[0]));
        Assert.Equal("1.0.2", UtilLua.CurrVersion);
    }

    [Fact]
    public void Files_whose_successors_never_arrive_right_stay_as_they_were()
    {
        Install("1.0.1");
        Server.Site.Publish("1.0.2", UpdateSite.RandomFiles(_files.Count));
        // Corrupts the files but not the list, so the update gets as far as downloading them.
        // Corruption keeps the length, which leaves the digest to reveal it.
        Server.Behaviour = path => path.StartsWith("1.0.2/extra/", StringComparison.Ordinal) ? Mischief.Corrupt : 0;
        Start();
        StepUntilFailed();
        // Three more seconds give a late write or a late start the chance to show itself.
        Game.StepSeconds(3);

        Assert.True(UpdateSite.AreIn(UtilLua.DataPath, _files));
        Assert.Equal(("1.0.1", false), (UtilLua.CurrVersion, GameManager.initialize));
    }

    // A folder full of files stands where the new file goes: no one, root included, may rename a file over it.
    [Fact]
    public void A_file_that_the_disk_refuses_to_replace_is_kept()
    {
        const string blocked = "extra/blocked";
        Install("1.0.1");
        Directory.CreateDirectory(UtilLua.DataPath + blocked);
        File.WriteAllText(UtilLua.DataPath + blocked + "/inside", "old");
        // Adds the blocked file to a copy, so _files still describes what was installed.
        Server.Site.Publish("1.0.2", new(_files) { [blocked] = "new"u8.ToArray() });
        Start();
        StepUntilFailed();
        Game.StepSeconds(3);

        Assert.Contains("cannot write to", Dialog);
        Assert.Equal("old", File.ReadAllText(UtilLua.DataPath + blocked + "/inside"));
        Assert.Equal(("1.0.1", false), (UtilLua.CurrVersion, GameManager.initialize));
        // The file was asked for, so the refusal came when it was to be put in place and not
        // before the download. The next line checks that no draft of it stayed behind.
        Assert.True(Server.TimesAskedFor($"1.0.2/{blocked}") > 0);
        Assert.Empty(Directory.EnumerateFiles(UtilLua.DataPath + "extra", "*~"));
    }

    // Names up to the longest that a folder takes install, however long the copy written before them is named.
    [Theory]
    [InlineData(242)]
    [InlineData(255)]
    public void A_file_whose_name_is_as_long_as_a_folder_takes_installs(int length)
    {
        // A draft adds 14 characters, as in ".x1y2z3w4.abc~", and 242 + 14 = 256 is the first
        // length beyond the usual limit of 255. From 242 on, a draft therefore cannot simply be
        // the name with that ending.
        var longName = $"extra/{new string('n', length)}";
        Install("1.0.1");
        var files = new Dictionary<string, byte[]>(_files) { [longName] = "new"u8.ToArray() };
        Server.Site.Publish("1.0.2", files);
        Start();
        StepUntilStarted();

        Assert.True(UpdateSite.AreIn(UtilLua.DataPath, files));
        Assert.Equal("1.0.2", UtilLua.CurrVersion);
    }

    [Fact]
    public void A_list_that_names_the_book_keeping_files_cannot_touch_them()
    {
        // The list itself is asked for once, as a list.
        string[] bookKeeping = ["files.txt", "version.txt", "zipfiles.txt", "preversion.txt", "extra/../version.txt"];
        Server.Site.Publish("1.0.1", _files);
        var junk = bookKeeping.Select(path => $"{path}|{Zeros}|3\n");
        // The right lines follow the junk ones, so the update has to pass over the junk and still
        // install the rest.
        var list = string.Concat(junk) + string.Concat(_files.Select(f => UpdateSite.LineFor(f.Key, f.Value) + "\n"));
        Server.Site.Write("1.0.1/files.txt", list);
        // Puts "bad" where the version, zipfiles and preversion entries would be fetched from, so
        // a wrong fetch would have something to deliver.
        foreach (var path in bookKeeping[1..4])
            Server.Site.Write($"1.0.1/{path}", "bad");
        Start();
        StepUntilStarted();

        Assert.True(UpdateSite.AreIn(UtilLua.DataPath, _files));
        // The list is stored just as it was sent, junk included, while version.txt holds the
        // version from the update and zipfiles.txt is still the package's own.
        Assert.Equal(list, File.ReadAllText(UtilLua.DataPath + "files.txt"));
        Assert.Equal("1.0.1", File.ReadAllText(UtilLua.DataPath + "version.txt"));
        Assert.StartsWith("data_1.zip", File.ReadAllText(UtilLua.DataPath + "zipfiles.txt"));
        Assert.False(File.Exists(UtilLua.DataPath + "preversion.txt") && UtilLua.PreVersion == "bad");
        Assert.Equal([1, 0, 0, 0, 0], bookKeeping.Select(path => Server.TimesAskedFor($"1.0.1/{path}")));
    }

    [Fact]
    public void The_arrival_of_the_last_file_only_starts_the_wait_for_the_check()
    {
        var progress = new List<UpdateMsg>();
        Server.Site.Publish("1.0.1", new() { ["extra/only"] = Encoding.UTF8.GetBytes("one") });
        Start();
        // Registered once Start has returned, so it collects the progress messages raised while
        // stepping.
        EventManager.Regist(EventType.UPDATE_PROGRESS, message => progress.Add((UpdateMsg)message!));
        StepUntilStarted();

        Assert.Equal([Extract, ExtractOver, CheckUpdate, Update, UpdateOver], States);
        // With a single file, its arrival is also the last one, and it must not be shown as
        // progress of the update.
        Assert.DoesNotContain(progress, message => message.type == Update);
    }

    /// <summary>
    /// Runs a whole update to the given version, so that the tests begin with files the game itself
    /// has installed and recorded.
    /// </summary>
    private void Install(string version)
    {
        Server.Site.Publish(version, _files);
        Start();
        StepUntilStarted();
        Game.StepSeconds(1);
    }
}
