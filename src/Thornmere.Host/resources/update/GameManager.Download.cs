namespace Thornmere.Host.Resources;

public sealed partial class GameManager
{
    // A round of requests that brings no file doubles the wait before the next, so that a broken server is not
    // asked for every missing file every two seconds for as long as the player waits.
    private const float SecondsBeforeCheck = 2;
    private const float MostSecondsBeforeCheck = 60;
    private const int FilesCheckedPerFrame = 51;

    // The files fill most of the bar. It creeps on with each check, so that a slow last file does not look like a hang.
    private const float FilesShare = 0.95f;
    private const float NearlyDone = 0.93f;
    private const float CreepStep = 0.003f;
    private const float CreepLimit = 0.045f;

    private int updateCompleted;
    private int updateCount;
    private bool oneCompleted;
    private bool updateError;
    private bool errorLaunch;
    private bool _hopeless;
    private UpdateFailure _giveUp;

    /// <summary>What the last failed download means for the player, while the download goes on.</summary>
    private UpdateFailure _trouble;

    private float _roundWait = SecondsBeforeCheck;
    private int _completedAtLastRound;

    /// <summary>When the wait for the next check of the missing files began; none while no check is due.</summary>
    private float? _checkTime;

    private float _creep;

    private float Arrived => Math.Min(updateCompleted, updateCount) * FilesShare / Math.Max(updateCount, 1);

    public override void OnThreadCompleted(NotiData data)
    {
        base.OnThreadCompleted(data);
        if (data.evName == NotiConst.UPDATE_DOWNLOAD)
        {
            oneCompleted = true;
            updateCompleted++;
        }
        else if (data.evName == NotiConst.UPDATE_ERROR)
        {
            Log.Error($"{data.evParam}");
            if (!errorLaunch)
                NetManager.PostLaunch(LaunchStep.DownloadFailed);

            errorLaunch = updateError = true;
            _trouble = data.Failure;
            if (data.IsHopeless)
                (_hopeless, _giveUp) = (true, data.Failure);
        }
    }

    private IEnumerator<Wait> OnUpdateResource(List<ListedFile> missing)
    {
        QueueUpdate(missing);
        var began = Frame.UnscaledTime;
        while (true)
        {
            if (_hopeless)
            {
                DropWaitingJobs();
                Announce(UpdateMsgType.Failed, _giveUp);
                yield break;
            }

            if (WatchDownloads())
            {
                foreach (var wait in QueueMissingAgain(missing))
                    yield return wait;

                if (missing.Count == 0)
                    break;

                _roundWait = updateCompleted > _completedAtLastRound
                    ? SecondsBeforeCheck
                    : Math.Min(_roundWait * 2, MostSecondsBeforeCheck);
                _completedAtLastRound = updateCompleted;
                _checkTime = Frame.UnscaledTime;
                _creep += _creep < CreepLimit ? CreepStep : 0;
            }

            yield return Wait.NextFrame;
        }

        Log.Info($"Update Used Time:{Frame.UnscaledTime - began} End Time:{TimeBase.Now.DateTime}");
        StartRoutine(FinishUpdate());
    }

    private void QueueUpdate(List<ListedFile> files)
    {
        NetManager.PostLaunch(LaunchStep.DownloadStarted);
        Announce(_repairing ? UpdateMsgType.Repair : UpdateMsgType.Update);
        (updateCompleted, updateCount, _checkTime, _creep) = (0, files.Count, null, 0);
        (_roundWait, _completedAtLastRound, _trouble) = (SecondsBeforeCheck, 0, UpdateFailure.Interrupted);
        updateError = oneCompleted = _hopeless = false;
        downloadFiles.Clear();
        ThreadManager.Pause = true;
        files.ForEach(BeginDownload);
        ThreadManager.Pause = false;
        Log.Info($"Start Update|UpdateCount->{updateCount}");
    }

    /// <summary>Reports this frame's trouble or progress, and says whether to check what is missing now.</summary>
    private bool WatchDownloads()
    {
        var now = Frame.UnscaledTime;
        if (updateError || !UtilLua.NetAvailable)
        {
            (updateError, _checkTime) = (false, now);
            Announce(UpdateMsgType.Failed, UtilLua.NetAvailable ? _trouble : UpdateFailure.Interrupted);
            return false;
        }

        if (updateCompleted >= updateCount)
        {
            _checkTime ??= now;
        }
        else if (oneCompleted || _checkTime is not null)
        {
            oneCompleted = false;
            ShowProgress(UpdateMsgType.Update, Arrived + _creep);
        }

        // Jobs end without a report when the background download has written their files first.
        if (Arrived > NearlyDone || !IsDownloading)
            _checkTime ??= now;

        return now - _checkTime > _roundWait;
    }

    private IEnumerable<Wait> QueueMissingAgain(List<ListedFile> missing)
    {
        var written = downloadFiles.ToHashSet();
        downloadFiles.Clear();
        missing.RemoveAll(file => written.Contains(file.LocalPath));
        if (missing.Count > 0)
            DropWaitingJobs();

        foreach (var (index, file) in missing.ToArray().Index())
        {
            if (file.IsInstalled())
                missing.Remove(file);
            else
                BeginDownload(file);

            if ((index + 1) % FilesCheckedPerFrame == 0)
            {
                ShowProgress(UpdateMsgType.Update, Arrived + _creep);
                yield return Wait.EndOfFrame;
            }
        }
    }

    // A write that was killed leaves its draft behind; while nothing writes, every draft is such a one.
    private void ClearDrafts()
    {
        if (!ThreadManager.IsIdle)
            return;

        try
        {
            if (AtomicFile.ClearDrafts(UtilLua.DataPath) is > 0 and var cleared)
                Log.Info($"Cleared {cleared} drafts that an interrupted write left.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning(error.Message);
        }
    }

    private IEnumerator<Wait> FinishUpdate()
    {
        downloadFiles.Clear();
        yield return Wait.EndOfFrame;
        Announce(UpdateMsgType.UpdateOver);
        if (!_repairing)
        {
            Log.Info($"update res from:{UtilLua.CurrVersion} to:{tempVersion}");
            if (!TryOnDisk(() => UtilLua.CurrVersion = tempVersion))
                yield break;
        }

        // Every listed file has been found right, so whatever was damaged has been replaced.
        DamagedFiles.Clear();

        yield return Wait.EndOfFrame;
        NetManager.PostLaunch(LaunchStep.UpdateDone);
        if (initialize)
            ClearAssetBundle();

        OnInitialize();
    }
}
