using System.IO.Compression;

namespace Thornmere.Host.Tests;

public sealed class ExtractionTests
{
    [Theory]
    [InlineData("missing")]
    [InlineData("no zip")]
    [InlineData("../escaped")]
    public void An_archive_that_cannot_be_extracted_fails_and_is_not_marked_as_done(string flaw)
    {
        using var package = new TempFolder();
        package.Write("builtin", File.ReadAllBytes(Path.Combine(TestGame.PackageWith(), "builtin")));
        package.Write("StreamingAssets/zipfiles.txt", "\ndata.zip\n");
        if (flaw == "no zip")
            package.Write("StreamingAssets/data.zip", flaw);
        if (flaw == "../escaped")
        {
            using var zip = ZipFile.Open(package["StreamingAssets/data.zip"], ZipArchiveMode.Create);
            zip.CreateEntry(flaw);
        }

        using var game = new TestGame(package.Path, new LaunchOptions { RunType = RunType.LocalAssetBundle });
        Preferences.StoreInt("ExtractedResource", 1);
        var failed = false;
        EventManager.Regist(
            EventType.UPDATE_STATE, state => failed |= state is UpdateMsg { type: UpdateMsgType.Failed });
        AppFacade.Instance.GetManager<GameManager>(ManagerName.Game)!.CheckExtractResource();
        game.StepUntil(() => failed);
        game.Step(10);

        Assert.False(Preferences.Has("ExtractedResource"));
        Assert.False(GameManager.initialize);
        Assert.False(File.Exists(UtilLua.DataPath + "../escaped"));
    }
}
