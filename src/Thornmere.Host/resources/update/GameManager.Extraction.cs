namespace Thornmere.Host.Resources;

public sealed partial class GameManager
{
    private const string ExtractedKey = "ExtractedResource";

    private Task<UpdateFailure?> _extraction = Task.FromResult<UpdateFailure?>(null);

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
        ClearDrafts();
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
        var copy = UtilLua.DataPath + PackageLayout.ArchiveList;
        Log.Info(copy);
        if (!TryOnDisk(RenewDataFolder) || Packaged(PackageLayout.ArchiveList) is not { } list
            || !TryOnDisk(() => File.WriteAllBytes(copy, list)))
            yield break;

        yield return Wait.EndOfFrame;
        var archives = LinesOf(WebFetch.DecodeText(list));
        foreach (var (index, name) in archives.Index().Where(line => line.Item != ""))
        {
            ShowProgress(UpdateMsgType.Extract, (float)index / archives.Length);
            if (Packaged(name, read: false) is null)
                yield break;

            var outcome = new MyZipCallback();
            _extraction = ArchiveExtractor.Start(UtilLua.AppContentPath() + name, UtilLua.DataPath, outcome);
            while (!_extraction.IsCompleted)
                yield return Wait.EndOfFrame;

            if (!outcome.allCompleted)
            {
                Announce(UpdateMsgType.Failed, _extraction.Result ?? UpdateFailure.Damaged);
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

    // A line break ends a line: the one after the last name starts no further line, which would take a share of the bar.
    private static string[] LinesOf(string text)
    {
        using var reader = new StringReader(text);
        var lines = new List<string>();
        while (reader.ReadLine() is { } line)
            lines.Add(line);

        return [.. lines];
    }

    /// <summary>Empties the data folder.</summary>
    private static void RenewDataFolder()
    {
        // Saved at once, so that a run that is cut short leaves no half-filled folder marked as complete.
        Preferences.Remove(ExtractedKey);
        Preferences.Save();

        if (Directory.Exists(UtilLua.DataPath))
            Directory.Delete(UtilLua.DataPath, recursive: true);

        Directory.CreateDirectory(UtilLua.DataPath);
    }

    /// <summary>A file of the package, or with <paramref name="read"/> off only a check that it is there.</summary>
    /// <returns>None when the package lacks it or it lies outside, which fails the extraction.</returns>
    private static byte[]? Packaged(string name, bool read = true)
    {
        try
        {
            var path = SafePath.Inside(UtilLua.AppContentPath(), name)
                ?? throw new InvalidDataException($"'{name}' would lie outside the package.");
            Log.Info(path);
            return read ? File.ReadAllBytes(path) : File.Exists(path) ? [] : throw new FileNotFoundException(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"{PackageLayout.ArchiveList}: {error.Message} Install the game again.");
            Announce(UpdateMsgType.Failed, UpdateFailure.Damaged);
            return null;
        }
    }
}
