namespace Thornmere.Host.Resources;

/// <summary>A manager that has the worker fetch files and keeps count of those that have arrived.</summary>
public abstract class Downloader : Manager
{
    /// <summary>The files that have been reported as written.</summary>
    private protected readonly List<string> downloadFiles = [];

    private readonly Action<NotiData> _requester;

    private protected Downloader() => _requester = OnThreadCompleted;

    /// <summary>Whether any of this manager's jobs is still to end.</summary>
    private protected bool IsDownloading => ThreadManager.IsWorkingFor(_requester);

    /// <summary>Queues a download. With an MD5, nothing else than that file is accepted.</summary>
    [ScriptHidden]
    public void BeginDownload(string url, string file, string? md5 = null) =>
        ThreadManager.AddEvent(ThreadEvent.Download(url, file, md5), _requester);

    [ScriptHidden]
    public bool IsDownOK(string file) => downloadFiles.Contains(file);

    /// <summary>Hears how one of this manager's jobs has ended.</summary>
    [ScriptHidden]
    public virtual void OnThreadCompleted(NotiData data)
    {
        if (data.evName == NotiConst.UPDATE_DOWNLOAD)
            downloadFiles.Add($"{data.evParam}");
    }

    private protected static void Announce(UpdateMsgType state, UpdateFailure failure = UpdateFailure.Interrupted) =>
        EventManager.Notify(EventType.UPDATE_STATE, new UpdateMsg(state) { Failure = failure });

    /// <summary>Runs a change to the data folder, and reports the update as failed if the disk refuses it.</summary>
    /// <param name="tellThePlayer">Off where no login page waits for the update, as in the game itself.</param>
    private protected static bool TryOnDisk(Action change, bool tellThePlayer = true)
    {
        try
        {
            change();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error(error.Message);
            if (tellThePlayer)
                Announce(UpdateMsgType.Failed, UpdateFailure.DiskRefused);

            return false;
        }
    }

    /// <summary>
    /// Queues a listed file, unless a request for it is still open: asking again would only burden a server that is
    /// slow already, and the open one is going to report.
    /// </summary>
    private protected void BeginDownload(ListedFile file)
    {
        if (!ThreadManager.IsFetching(file.LocalPath))
            ThreadManager.AddEvent(ThreadEvent.Download(file.Url, file.LocalPath, file.Md5, file.Limit), _requester);
    }

    private protected void DropWaitingJobs() => ThreadManager.ClearTask(_requester);
}
