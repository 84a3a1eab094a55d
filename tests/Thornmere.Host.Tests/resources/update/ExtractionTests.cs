/*
 * Builds small packages in a temporary folder, lets CheckExtractResource unpack them and listens
 * to the update events. The first test takes the name of a flaw, which changes the package, the
 * data folder or the moment of extraction, and expects exactly one failure of the right kind. The
 * second reads the progress values to see how the bar is divided among the lines of the archive
 * list.
 */
using System.IO.Compression;

namespace Thornmere.Host.Tests;

public sealed class ExtractionTests
{
    [Theory]
    [InlineData("missing", UpdateFailure.Damaged)]
    [InlineData("no zip", UpdateFailure.Damaged)]
    [InlineData("cut short", UpdateFailure.Damaged)]
    [InlineData("../escaped", UpdateFailure.Damaged)]
    [InlineData("named outside", UpdateFailure.Damaged)]
    [InlineData("no list", UpdateFailure.Damaged)]
    [InlineData("a file for the data folder", UpdateFailure.DiskRefused)]
    [InlineData("a folder for an entry", UpdateFailure.DiskRefused)]
    public void An_archive_that_cannot_be_extracted_fails_and_is_not_marked_as_done(string flaw, UpdateFailure told)
    {
        using var package = new TempFolder();
        package.Write("builtin", File.ReadAllBytes(Path.Combine(TestGame.PackageWith(), "builtin")));
        package.Write("StreamingAssets/zipfiles.txt", flaw == "named outside" ? "\n../outside.zip\n" : "\ndata.zip\n");
        // The archive is built beside StreamingAssets, not in it. For "named outside" it stays
        // there, where the listed ../outside.zip leads, so the archive is sound and only its place
        // can be the reason for refusal.
        using (var zip = ZipFile.Open(package[flaw == "named outside" ? "outside.zip" : "data.zip"], ZipArchiveMode.Create))
        {
            using var entry = zip.CreateEntry(flaw == "../escaped" ? flaw : "part/of/it").Open();
            entry.Write(new byte[4096]);
        }

        var archive = File.ReadAllBytes(package[flaw == "named outside" ? "outside.zip" : "data.zip"]);
        // "missing" gets no archive at all. "cut short" loses 40 bytes, which takes the 22-byte
        // end record of the zip and part of the central directory before it.
        if (flaw is not ("missing" or "named outside"))
            package.Write("StreamingAssets/data.zip", flaw == "no zip" ? "no zip"u8.ToArray() : flaw == "cut short" ? archive[..^40] : archive);
        if (flaw == "no list")
            File.Delete(package["StreamingAssets/zipfiles.txt"]);

        using var game = new TestGame(package.Path, new LaunchOptions { RunType = RunType.LocalAssetBundle });
        // The mark is set beforehand, so its absence at the end shows that the run took it away
        // and did not merely omit to set it.
        Preferences.StoreInt("ExtractedResource", 1);
        if (flaw == "a file for the data folder")
        {
            // Creating the folder and deleting it again makes sure that its parent exists, so a
            // plain file can be written in its place.
            Directory.CreateDirectory(UtilLua.DataPath);
            Directory.Delete(UtilLua.DataPath, recursive: true);
            File.WriteAllText(Path.TrimEndingDirectorySeparator(UtilLua.DataPath), "");
        }

        var failures = new List<UpdateFailure>();
        EventManager.Regist(EventType.UPDATE_STATE, state =>
        {
            if (state is UpdateMsg { type: UpdateMsgType.Failed } failed)
                failures.Add(failed.Failure);
        });
        // The folder is planted when extraction is reported, not before the run. Several reports
        // do no harm, as CreateDirectory accepts a folder that exists.
        if (flaw == "a folder for an entry")
            EventManager.Regist(EventType.UPDATE_PROGRESS, state =>
            {
                if (state is UpdateMsg { type: UpdateMsgType.Extract })
                    Directory.CreateDirectory(UtilLua.DataPath + "part/of/it");
            });

        AppFacade.Instance.GetManager<GameManager>(ManagerName.Game)!.CheckExtractResource();
        game.StepUntil(() => failures.Count > 0);
        // Ten more steps let a second failure surface, which the comparison with a single one
        // would catch.
        game.Step(10);

        Assert.Equal([told], failures);
        Assert.False(Preferences.Has("ExtractedResource"));
        Assert.False(GameManager.initialize);
        Assert.False(File.Exists(UtilLua.DataPath + "../escaped"));
    }

    // The second archive is no zip, so the run stops right after its share has been shown.
    [Theory]
    [InlineData("first.zip\nsecond.zip\n", new[] { 0f, 0.5f })]
    [InlineData("first.zip\r\n\r\nsecond.zip", new[] { 0f, 2 / 3f })]
    public void Each_line_of_the_archive_list_takes_an_equal_share_of_the_bar(string list, float[] shares)
    {
        using var package = new TempFolder();
        package.Write("builtin", File.ReadAllBytes(Path.Combine(TestGame.PackageWith(), "builtin")));
        package.Write("StreamingAssets/zipfiles.txt", list);
        package.Write("StreamingAssets/second.zip", "no zip");
        // An entry that is created but never opened is empty, and it still has to become a file.
        using (var zip = ZipFile.Open(package["StreamingAssets/first.zip"], ZipArchiveMode.Create))
            zip.CreateEntry("part/of/it");

        using var game = new TestGame(package.Path, new LaunchOptions { RunType = RunType.LocalAssetBundle });
        var (shown, failed) = (new List<float>(), false);
        EventManager.Regist(EventType.UPDATE_PROGRESS, state => shown.Add(((UpdateMsg)state!).progress));
        EventManager.Regist(EventType.UPDATE_STATE, state => failed |= state is UpdateMsg { type: UpdateMsgType.Failed });

        AppFacade.Instance.GetManager<GameManager>(ManagerName.Game)!.CheckExtractResource();
        game.StepUntil(() => failed);

        // The start of each archive is its line's index over the number of lines. In the second
        // list the blank line counts but shows nothing, so second.zip, at index 2 of 3, starts at
        // 2/3; the trailing line break of the first list adds no line.
        Assert.Equal(shares, shown);
        Assert.True(File.Exists(UtilLua.DataPath + "part/of/it"));
    }
}
