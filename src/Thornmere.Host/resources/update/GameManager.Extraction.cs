namespace Thornmere.Host.Resources;

public sealed partial class GameManager
{
    private const string ExtractedKey = "ExtractedResource";

    private Task _extraction = Task.CompletedTask;

    // Without an update service, only the package can mend what was found damaged.
    private static bool IsExtracted => Preferences.Int(ExtractedKey, 0) > 0
        && File.Exists(UtilLua.DataPath + PackageLayout.FileList)
        && (AppConstLua.UpdateMode || !DamagedFiles.AreReported);

    /// <summary>Extracts the archives if that is still to be done, and goes on to the update check.</summary>
    public void CheckExtractResource()
    {
        // What an earlier login began must not work on the data folder alongside this one.
        StopRoutines();
        DropWaitingJobs();
        _extraction.Wait();
        StartRoutine(IsExtracted || AppConstLua.DebugMode ? CheckUpdateResource() : OnExtractResource());
    }

    /// <summary>A routine that copies one file out of the package and then calls back.</summary>
    /// <param name="infile">The file's address.</param>
    public IEnumerator<Wait> OnExtractAndroidResource(string infile, string outfile, CallBack? callback)
    {
        using var fetch = WebFetch.Bytes(infile);
        yield return fetch;
        if (TryOnDisk(() => AtomicFile.Write(outfile, fetch.Result ?? throw new IOException(fetch.Error))))
            callback?.Invoke();
    }

    private IEnumerator<Wait> OnExtractResource()
    {
        NetManager.PostLaunch(LaunchStep.ExtractionStarted);
        Announce(UpdateMsgType.Extract);
        var began = Frame.UnscaledTime;
        string[] archives = [];
        if (!TryOnDisk(() => archives = RenewDataFolder()))
            yield break;

        yield return Wait.EndOfFrame;
        foreach (var (index, name) in archives.Index().Where(line => line.Item != ""))
        {
            ShowProgress(UpdateMsgType.Extract, (float)index / archives.Length);
            var outcome = new MyZipCallback();
            _extraction = ArchiveExtractor.Start(UtilLua.AppContentPath() + name, UtilLua.DataPath, outcome);
            while (!_extraction.IsCompleted)
                yield return Wait.EndOfFrame;

            if (!outcome.allCompleted)
            {
                OnUpdateFailed(name);
                yield break;
            }

            yield return Wait.EndOfFrame;
        }

        Log.Error($"{Frame.UnscaledTime - began}");
        Announce(UpdateMsgType.ExtractOver);
        yield return Wait.EndOfFrame;
        Preferences.StoreInt(ExtractedKey, 1);
        DamagedFiles.Clear();
        NetManager.PostLaunch(LaunchStep.ExtractionDone);
        StartRoutine(CheckUpdateResource());
    }

    /// <summary>Empties the data folder but for a copy of the list of archives, and gives that list's lines.</summary>
    private static string[] RenewDataFolder()
    {
        // Saved at once, so that a run that is cut short leaves no half-filled folder marked as complete.
        Preferences.Remove(ExtractedKey);
        Preferences.Save();

        if (Directory.Exists(UtilLua.DataPath))
            Directory.Delete(UtilLua.DataPath, recursive: true);

        Directory.CreateDirectory(UtilLua.DataPath);
        var packaged = UtilLua.AppContentPath() + PackageLayout.ArchiveList;
        var copy = UtilLua.DataPath + PackageLayout.ArchiveList;
        Log.Info(packaged);
        Log.Info(copy);
        File.Copy(packaged, copy, overwrite: true);
        return File.ReadAllLines(copy);
    }
}
