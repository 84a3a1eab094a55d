namespace Thornmere.Host.Resources;

/// <summary>Lets the scripts fetch the files of a coming version while the game is played.</summary>
public sealed class DownloadManager : Downloader
{
    private const int Rounds = 3;
    private const float SecondsBetweenRounds = 2;
    private const int FilesPerFrame = 51;

    /// <summary>The share of the progress that goes to comparing the list with the data folder.</summary>
    private const float ListShare = 0.05f;

    private string lastVersion = "";
    private string packageUrl = "";
    private int packageSize;
    private string? _signature;
    private Routine? _download;

    /// <summary>While set, no queued download starts.</summary>
    public bool Pause
    {
        get => ThreadManager.Pause;
        set => ThreadManager.Pause = value;
    }

    /// <summary>Calls back with (on Wi-Fi, size), but only if an announced version is yet to be fetched.</summary>
    public void CheckDownload(LuaFunction? callback) => StartRoutine(CheckAnnouncement(callback));

    /// <summary>Fetches the announced files, in place of any fetching that is under way.</summary>
    /// <param name="progress">Is given numbers from 0 to 1.</param>
    /// <param name="failed">Is called in place of <paramref name="finish"/> when not every file could be had.</param>
    public void UpdateResource(LuaFunction? finish, LuaFunction? progress, LuaFunction? failed = null)
    {
        _download?.Stop();
        DropWaitingJobs();
        _download = StartRoutine(Download(finish, progress, failed));
    }

    private IEnumerator<Wait> CheckAnnouncement(LuaFunction? callback)
    {
        var address = AppConstLua.BackgroundDownloadUrl;
        using var fetch = WebFetch.Text(address, DocumentLimits.Version);
        yield return fetch;
        if (HotupdateInfo.From(fetch, address) is not { } announced)
            yield break;

        (lastVersion, packageUrl, packageSize) = (announced.version, announced.packageUrl, announced.size);
        _signature = announced.signature;
        var remote = ResourceVersion.Of(lastVersion).Revision;
        if (remote != ResourceVersion.Of(UtilLua.PreVersion).Revision && remote != ResourceVersion.Application.Revision)
            callback.CallIfAlive(UtilLua.IsWifi, packageSize);
    }

    private IEnumerator<Wait> Download(LuaFunction? finish, LuaFunction? progress, LuaFunction? failed)
    {
        var (version, signature, list) = (lastVersion, _signature, new FileList(packageUrl));
        Log.Warning($"LoadUpdate---->>>{list.Url}");
        using var fetch = WebFetch.Bytes(list.Url, DocumentLimits.List);
        yield return fetch;
        if (list.From(fetch) is not { } files)
        {
            failed.CallIfAlive();
            yield break;
        }

        if (!UpdateSignature.Accepts(version, fetch.Result, signature))
        {
            Announce(UpdateMsgType.Failed, UpdateFailure.Unverified);
            failed.CallIfAlive();
            yield break;
        }

        var wanted = new List<ListedFile>();
        foreach (var wait in QueueChanged(files, wanted, progress).Concat(AwaitAll(wanted, progress)))
            yield return wait;

        downloadFiles.Clear();
        if (wanted.Count > 0)
        {
            Announce(UpdateMsgType.Failed);
            failed.CallIfAlive();
            yield break;
        }

        progress.CallIfAlive(1);
        yield return Wait.EndOfFrame;
        var recorded = TryOnDisk(() => UtilLua.PreVersion = version);
        (recorded ? finish : failed).CallIfAlive();
    }

    // The game is running on these files, so an old one stays until its successor is renamed over it.
    private IEnumerable<Wait> QueueChanged(List<ListedFile> files, List<ListedFile> wanted, LuaFunction? progress)
    {
        downloadFiles.Clear();
        Pause = true;
        foreach (var (index, file) in files.Index())
        {
            if (!file.IsInstalled())
            {
                Log.Info(file.Url);
                wanted.Add(file);
                BeginDownload(file);
            }

            if ((index + 1) % FilesPerFrame == 0)
            {
                progress.CallIfAlive(index * ListShare / files.Count);
                yield return Wait.EndOfFrame;
            }
        }

        Pause = false;
    }

    /// <summary>Leaves in <paramref name="wanted"/> the files that could not be had.</summary>
    private IEnumerable<Wait> AwaitAll(List<ListedFile> wanted, LuaFunction? progress)
    {
        var counted = wanted.Count;
        for (var round = 1; wanted.Count > 0; round++)
        {
            while (IsDownloading)
            {
                progress.CallIfAlive(Math.Min(downloadFiles.Count, counted) * (1 - ListShare) / counted + ListShare);
                yield return Wait.EndOfFrame;
            }

            var written = downloadFiles.ToHashSet();
            wanted.RemoveAll(file => written.Contains(file.LocalPath) || file.IsInstalled());
            if (wanted.Count == 0 || round == Rounds)
                yield break;

            yield return Wait.UnscaledSeconds(SecondsBetweenRounds);
            wanted.ForEach(BeginDownload);
        }
    }
}
