namespace Thornmere.Host.Resources;

public sealed partial class GameManager
{
    private const string FeedbackKey = "FBUrl";
    private const int FilesComparedPerFrame = 11;

    /// <summary>The version that the running update is going to record.</summary>
    private string tempVersion = "";

    /// <summary>Whether the running update mends the installed version rather than installing another.</summary>
    private bool _repairing;

    /// <summary>Does nothing; the check follows from a login.</summary>
    public void CheckUpdate(CallBack? action) { }

    /// <summary>A routine that compares the data folder with the published list, and does nothing about it.</summary>
    public IEnumerator<Wait> CompareToRemoteResource()
    {
        var list = new FileList(AppConstLua.PackageUrl);
        using var fetch = WebFetch.Bytes(list.Url, DocumentLimits.List);
        yield return fetch;
        list.From(fetch)?.ForEach(file => file.IsInstalled());
    }

    private static void Submit(UpdateSubmitInfo info) => EventManager.Notify(EventType.UPDATE_SUBMIT, info);

    /// <summary>What a fetch of a document that failed, or came and made no sense, means for the player.</summary>
    private static UpdateFailure FailureOf(FetchFailure fetch) => fetch switch
    {
        FetchFailure.Unreachable => UpdateFailure.Interrupted,
        FetchFailure.ErrorStatus => UpdateFailure.ServerFault,
        FetchFailure.TimedOut => UpdateFailure.TimedOut,
        _ => UpdateFailure.Unusable,
    };

    private IEnumerator<Wait> CheckUpdateResource()
    {
        if (!AppConstLua.UpdateMode)
        {
            OnInitialize();
            yield break;
        }

        NetManager.PostLaunch(LaunchStep.UpdateCheck);
        if (!TryOnDisk(UtilLua.ReadInstalledVersion))
            yield break;

        UpdateSignature.TellIfUnverified();
        (_repairing, DamagedFiles.CannotBeMended) = (false, false);
        var address = AppConstLua.HotUpdateUrl;
        using var fetch = WebFetch.Text(address, DocumentLimits.Version);
        yield return fetch;
        tempVersion = "";
        if (HotupdateInfo.From(fetch, address) is { } published)
            ChooseUpdate(published);
        else if (fetch.Failure == FetchFailure.Unreachable)
            Submit(new UpdateSubmitInfo(state: false, upVersion: false, size: 0, callback: null));
        else
            Announce(UpdateMsgType.Failed, FailureOf(fetch.Failure));
    }

    private void ChooseUpdate(HotupdateInfo published)
    {
        tempVersion = published.version;
        AppConstLua.PackageUrl = published.packageUrl;
        AppConstLua.FBUrl = published.fbUrl;
        Preferences.StoreText(FeedbackKey, published.fbUrl);
        Log.Info($"{published.version}|{UtilLua.CurrVersion}|{AppConstLua.CurrVersion}");

        var (remote, installed, app) =
            (ResourceVersion.Of(published.version), ResourceVersion.Of(UtilLua.CurrVersion), ResourceVersion.Application);
        if (installed.Revision >= remote.Revision)
        {
            if (DamagedFiles.AreReported && remote == installed)
            {
                Repair(published);
                return;
            }

            // Another version's files would not mend this one, so the game starts as it is, and a damage that it
            // finds is beyond the next start too.
            DamagedFiles.CannotBeMended = remote != installed;
            OnInitialize();
            return;
        }

        Announce(UpdateMsgType.CheckUpdate);
        tempVersion = $"{app with { Revision = remote.Revision }}";
        if (app.IsTooOldFor(remote))
            Submit(new UpdateSubmitInfo(state: true, upVersion: true, 0, () => OutsideAddress.Open(published.appUrl)));
        else
            StartRoutine(FindChangedFiles(new FileList(published.packageUrl), published));
    }

    /// <summary>
    /// Checks the installed version's files against the service's list of that version. The list in the data folder
    /// may be another version's, saved by an update that did not finish.
    /// </summary>
    private void Repair(HotupdateInfo published)
    {
        _repairing = true;
        Announce(UpdateMsgType.Repair);
        StartRoutine(FindChangedFiles(new FileList(published.packageUrl), published));
    }

    private IEnumerator<Wait> FindChangedFiles(FileList list, HotupdateInfo published)
    {
        using var fetch = WebFetch.Bytes(list.Url, DocumentLimits.List);
        yield return fetch;

        // The signature is checked on the bytes as they came, before a list that nobody vouches for is read at all.
        // A repair mends the installed version: a list signed for any other would change what is installed.
        var installed = ResourceVersion.Of(UtilLua.CurrVersion).Revision;
        if (fetch.Result is { } bytes && (!UpdateSignature.Accepts(published.version, bytes, published.signature)
            || _repairing && ResourceVersion.Of(published.version).Revision != installed))
        {
            Announce(UpdateMsgType.Failed, UpdateFailure.Unverified);
            yield break;
        }

        if (list.From(fetch) is not { } files)
        {
            Announce(UpdateMsgType.Failed, FailureOf(fetch.Failure));
            yield break;
        }

        if (!TryOnDisk(() => AtomicFile.Write(UtilLua.DataPath + PackageLayout.FileList, fetch.Result)))
            yield break;

        // Once the repair is through, every file that this list names is right: a damage that is found after it lies
        // in a file that the list does not name, and no later start would fetch that one either.
        DamagedFiles.CannotBeMended = _repairing;

        foreach (var wait in SubmitChanged(files))
            yield return wait;
    }

    // A file that differs stays in place until its successor has arrived whole and been renamed over it: a download
    // that fails, or a disk that is full, must not leave the player with less than they had.
    private IEnumerable<Wait> SubmitChanged(List<ListedFile> files)
    {
        var (changed, compared) = (new List<ListedFile>(), 0);
        foreach (var file in files)
        {
            if (File.Exists(file.LocalPath) && ++compared % FilesComparedPerFrame == 0)
            {
                ShowProgress(_repairing ? UpdateMsgType.Repair : UpdateMsgType.CheckUpdate, 0);
                yield return Wait.EndOfFrame;
            }

            if (!file.IsInstalled())
                changed.Add(file);
        }

        yield return Wait.EndOfFrame;
        if (_repairing && changed.Count == 0)
        {
            DamagedFiles.Clear();
            OnInitialize();
            yield break;
        }

        var size = changed.Sum(file => file.Size);
        Submit(new UpdateSubmitInfo(
            state: true, upVersion: false, size, () => StartRoutine(OnUpdateResource(changed))));
    }
}
