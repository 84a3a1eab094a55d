namespace Thornmere.Host.Resources;

public sealed partial class ThreadManager
{
    private static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(2);

    private readonly CancellationTokenSource _stop = new();

    /// <summary>The running downloads that started after the last clearing.</summary>
    private readonly HashSet<Job> _counted = new(ReferenceEqualityComparer.Instance);

    /// <summary>All running downloads; a clearing does not make room for more.</summary>
    private int _running;

    private Thread? thread;

    /// <summary>The downloads that have started since <see cref="ClearTask"/> and not finished.</summary>
    public int currTaskCount
    {
        get
        {
            lock (m_lockObject)
                return _counted.Count;
        }
    }

    protected override void OnStart()
    {
        thread = new Thread(Work) { Name = "Downloads", IsBackground = true };
        thread.Start();
    }

    protected override void OnDestroy()
    {
        _stop.Cancel();
        lock (m_lockObject)
            Monitor.PulseAll(m_lockObject);

        thread?.Join();

        // A file that is being written is left to reach its place.
        SpinWait.SpinUntil(() => Volatile.Read(ref _running) == 0, StopPatience);
    }

    private void Work()
    {
        while (!_stop.IsCancellationRequested)
        {
            Thread.Sleep(1);
            lock (m_lockObject)
            {
                if (events.Count == 0 && !_stop.IsCancellationRequested)
                    Monitor.Wait(m_lockObject);
                else if (!Pause && _running < maxTaskCount && events.TryDequeue(out var job))
                    TryBegin(job);
            }
        }
    }

    // The worker must outlive a job that cannot be started, or every later download would wait for ever.
    private void TryBegin(Job job)
    {
        try
        {
            Begin(job);
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
            _ended.Add((job, null));
        }
    }

    private void Begin(Job job)
    {
        switch (job.Event.Key)
        {
            case NotiConst.UPDATE_DOWNLOAD:
                // Counted once it is sure to run; it cannot end sooner, as that takes the lock that is held here.
                Task.Run(() => OnDownloadFileAsync(job));
                _running++;
                _counted.Add(job);
                break;
            case NotiConst.UPDATE_EXTRACT:
                _ended.Add((job, OnExtractFile(job.Event.evParams)));
                break;
            default:
                _ended.Add((job, null));
                break;
        }
    }

    private async Task OnDownloadFileAsync(Job job)
    {
        var report = await FileDownload.Run(job.Event.evParams, _stop.Token);
        lock (m_lockObject)
        {
            _running--;
            _counted.Remove(job);
        }

        _ended.Add((job, report));
    }

    // The archives are extracted by GameManager; a job of this kind is only acknowledged.
    private static NotiData OnExtractFile(List<object?> evParams)
    {
        Log.Warning($"Thread evParams: >>{evParams.Count}");
        return new NotiData(NotiConst.UPDATE_DOWNLOAD, "");
    }
}
