namespace Thornmere.Host.Resources;

/// <summary>Lets the scripts fetch the files of a coming version while the game is played.</summary>
public sealed class DownloadManager : Downloader
{
    private const int Rounds = 3;
    private const float SecondsBetweenRounds = 2;
    private const int FilesPerFrame = 51;

    /// <summary>The share of the progress that goes to comparing the list with the data folder.</summary>
    private const float ListShare = 0.05f;

    /// <summary>Past this share of the progress, the version counts as fetched.</summary>
    private const float EnoughShare = 0.99f;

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
    /// <param name="failed">
    /// Is called in place of <paramref name="finish"/> when too few of the files could be had, or the list is refused.
    /// A list that cannot be had at all calls nothing.
    /// </param>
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

        // A version that the update has already installed, or gone past, has nothing to offer: its download would
        // find every file in place at once.
        var remote = ResourceVersion.Of(lastVersion).Revision;
        if (remote != ResourceVersion.Of(UtilLua.PreVersion).Revision && remote != ResourceVersion.Application.Revision
            && IsAhead(lastVersion))
            callback.CallIfAlive(UtilLua.IsWifi, packageSize);
    }

    private static bool IsAhead(string version) =>
        ResourceVersion.Of(version).Revision > ResourceVersion.Of(UtilLua.CurrVersion).Revision;

    private IEnumerator<Wait> Download(LuaFunction? finish, LuaFunction? progress, LuaFunction? failed)
    {
        var (version, signature, list) = (lastVersion, _signature, new FileList(packageUrl));
        Log.Warning($"LoadUpdate---->>>{list.Url}");
        using var fetch = WebFetch.Bytes(list.Url, DocumentLimits.List);
        yield return fetch;

        // The login page is long gone, so only the scripts hear of it. An announcement of a version that the one
        // installed has passed was never offered; fetched all the same, it would take the scripts back to older ones.
        if (fetch.Result is { } bytes && (!UpdateSignature.Accepts(version, bytes, signature) || !IsAhead(version)))
        {
            failed.CallIfAlive();
            yield break;
        }

        // A list that cannot be had or read ends the download without a word: the scripts keep their own time.
        if (list.From(fetch) is not { } files)
            yield break;

        var wanted = new List<ListedFile>();
        var arrived = new HashSet<string>();
        foreach (var wait in QueueChanged(files, wanted, progress).Concat(AwaitShare(wanted, arrived, progress)))
            yield return wait;

        downloadFiles.Clear();
        if (wanted.Count > 0 && !IsEnough(arrived.Count, wanted.Count))
        {
            failed.CallIfAlive();
            yield break;
        }

        progress.CallIfAlive(1);
        yield return Wait.EndOfFrame;
        var recorded = TryOnDisk(() => UtilLua.PreVersion = version, tellThePlayer: false);
        (recorded ? finish : failed).CallIfAlive();
    }

    // With many files, a few stragglers do not hold the whole version back: the update checks every file again anyway.
    private static bool IsEnough(int arrived, int counted) => ShareOf(arrived, counted) > EnoughShare;

    private static float ShareOf(int arrived, int counted) => arrived * (1 - ListShare) / counted + ListShare;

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

    /// <summary>
    /// Waits until enough of the wanted files have arrived, asking again for the others while too few have, for a few
    /// rounds; leaves in <paramref name="arrived"/> the paths of those that came.
    /// </summary>
    private IEnumerable<Wait> AwaitShare(List<ListedFile> wanted, HashSet<string> arrived, LuaFunction? progress)
    {
        if (wanted.Count == 0)
            yield break;

        // A job of a download that this one replaced may still report its file.
        var paths = wanted.Select(file => file.LocalPath).ToHashSet();
        for (var round = 1; ; round++)
        {
            while (true)
            {
                arrived.UnionWith(downloadFiles.Where(paths.Contains));
                var share = ShareOf(arrived.Count, wanted.Count);
                progress.CallIfAlive(share);
                yield return Wait.EndOfFrame;
                if (share > EnoughShare)
                    yield break;
                if (!IsDownloading)
                    break;
            }

            // Jobs end without a report when the resource update has written their files first.
            arrived.UnionWith(downloadFiles.Where(paths.Contains));
            var missing = wanted.Where(file => !arrived.Contains(file.LocalPath) && !file.IsInstalled()).ToList();
            arrived.UnionWith(wanted.Except(missing).Select(file => file.LocalPath));
            if (missing.Count == 0 || IsEnough(arrived.Count, wanted.Count) || round == Rounds)
                yield break;

            yield return Wait.UnscaledSeconds(SecondsBetweenRounds);
            missing.ForEach(BeginDownload);
        }
    }
}
