namespace Thornmere.Host.Resources;

/// <summary>
/// Downloads files off the frame thread. Each job's report goes, on the frame thread, to whoever queued the job.
/// </summary>
public sealed partial class ThreadManager : Manager
{
    /// <summary>The most downloads that run at once.</summary>
    public const int maxTaskCount = 64;

    private static readonly object m_lockObject = new();
    private static readonly Queue<Job> events = [];

    private readonly Inbox<(Job Job, NotiData? Report)> _ended = new();

    /// <summary>For each requester, the jobs whose end has not reached the frame thread yet.</summary>
    private readonly Dictionary<Action<NotiData>, int> _open = [];

    /// <summary>For each local file, the download jobs for it whose end has not reached the frame thread yet.</summary>
    private readonly Dictionary<string, int> _openFiles = [];

    /// <summary>Whoever queued last, and so hears of downloads that belong to no job.</summary>
    private Action<NotiData>? func;

    private volatile bool _paused;

    static ThreadManager() => ProcessState.OnReset(events.Clear);

    /// <summary>While set, no job starts.</summary>
    public bool Pause
    {
        get => _paused;
        set => _paused = value;
    }

    public void AddEvent(ThreadEvent ev, Action<NotiData> func)
    {
        this.func = func;
        _open[func] = _open.GetValueOrDefault(func) + 1;
        Count(ev, +1);
        lock (m_lockObject)
        {
            events.Enqueue(new Job(ev, func));
            Monitor.PulseAll(m_lockObject);
        }
    }

    /// <summary>Whether a requester has jobs that wait, run or have yet to be reported.</summary>
    public bool IsWorkingFor(Action<NotiData> requester) => _open.GetValueOrDefault(requester) > 0;

    /// <summary>Whether a download of the local file waits, runs or has yet to be reported.</summary>
    public bool IsFetching(string file) => _openFiles.ContainsKey(file);

    /// <summary>Whether no job waits or runs, so that nothing writes into the data folder.</summary>
    public bool IsIdle => _open.Values.All(count => count == 0);

    /// <summary>Drops the waiting jobs, or only those of one requester. Running ones still finish and report.</summary>
    public void ClearTask(Action<NotiData>? requester = null)
    {
        lock (m_lockObject)
        {
            for (var left = events.Count; left > 0; left--)
            {
                var job = events.Dequeue();
                if (requester is null || job.Requester == requester)
                    Ended(job);
                else
                    events.Enqueue(job);
            }

            _counted.Clear();
        }
    }

    protected override void OnUpdate()
    {
        foreach (var (job, report) in _ended.TakeAll())
        {
            Ended(job);
            if (report is not null)
                Deliver(job.Requester, report);
        }

        foreach (var report in _clientReports.TakeAll())
            OnSyncEvent(report);
    }

    /// <summary>Hands a report that belongs to no job to whoever queued last, and passes it on as a message.</summary>
    [ScriptHidden]
    public void OnSyncEvent(NotiData data) => Deliver(func, data);

    private static void Deliver(Action<NotiData>? requester, NotiData data)
    {
        Faults.Guard((requester, data), static call => call.requester?.Invoke(call.data));
        facade.SendMessageCommand(data.evName, data.evParam);
    }

    private void Ended(Job job)
    {
        _open[job.Requester]--;
        Count(job.Event, -1);
    }

    private void Count(ThreadEvent ev, int change)
    {
        if (ev.Key != NotiConst.UPDATE_DOWNLOAD || ev.evParams.ElementAtOrDefault(1) is not string file)
            return;

        var left = _openFiles.GetValueOrDefault(file) + change;
        if (left > 0)
            _openFiles[file] = left;
        else
            _openFiles.Remove(file);
    }

    private sealed record Job(ThreadEvent Event, Action<NotiData> Requester);
}
