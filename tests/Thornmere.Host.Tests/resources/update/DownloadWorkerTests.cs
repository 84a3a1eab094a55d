/*
 * Drives the download queue of the thread manager against a local FickleServer. Queue adds jobs
 * whose reports go to a list, and the tests step the game until the worker has nothing left for
 * that list. Stalling the server or pausing the worker holds jobs at a known point, so that limits
 * and counts can be checked.
 */
namespace Thornmere.Host.Tests;

public sealed class DownloadWorkerTests : IDisposable
{
    private readonly FickleServer _server = new();
    private readonly TestGame _game = TestGame.With();
    private readonly List<NotiData> _reports = [];

    /// <summary>
    /// Files 0 to 99 exist on the server, so a job for 404 gets an error status.
    /// </summary>
    public DownloadWorkerTests() => _server.Site.Publish("1", UpdateSite.RandomFiles(100));

    private static ThreadManager Worker => AppFacade.Instance.GetManager<ThreadManager>(ManagerName.Thread)!;

    public void Dispose()
    {
        // The game is disposed first and the server after it, even if disposing the game throws.
        using (_server)
            _game.Dispose();
    }

    [Fact]
    public void No_more_than_64_downloads_run_even_after_a_clearing()
    {
        // A stalled answer keeps its download open, so the number of requests equals the number of
        // downloads running at once.
        _server.Behaviour = _ => Mischief.Stall;
        for (var index = 0; index < 100; index++)
            Queue(index);
        _game.StepUntil(() => _server.Requests.Count >= 64);
        Assert.Equal(64, Worker.currTaskCount);

        // Clearing drops the 36 waiting jobs and brings the count to 0, yet the 64 stalled
        // downloads still hold their places. The job queued next must therefore wait for the
        // release, which makes 64 + 1 = 65 reports.
        Worker.ClearTask();
        Queue(99);
        GiveTheWorkerTime();
        Assert.Equal((64, 0), (_server.Requests.Count, Worker.currTaskCount));

        _server.Release();
        _game.StepUntil(() => !Worker.IsWorkingFor(_reports.Add));
        Assert.Equal((65, 0), (_reports.Count, Worker.currTaskCount));
    }

    [Fact]
    public void Each_requester_hears_of_its_own_jobs_and_a_file_is_reported_once()
    {
        var others = new List<NotiData>();
        Worker.Pause = true;
        Queue(1);
        Queue(1);
        Queue(404, others);
        GiveTheWorkerTime();
        Assert.Empty(_server.Requests);

        Worker.Pause = false;
        _game.StepUntil(() => !Worker.IsWorkingFor(_reports.Add) && others.Count > 0);
        // Two jobs for the same file give one report, and the failed job is told only to the list
        // that queued it.
        Assert.Equal([new NotiData("UpdateDownload", _game.Folder["1"])], _reports);
        Assert.Equal("UpdateError", Assert.Single(others).evName);
        Assert.EndsWith($"\r\n{_game.Folder["404"]}", (string)others[0].evParam!);
    }

    [Fact]
    public void A_download_client_reports_to_whoever_queued_last()
    {
        Worker.Pause = true;
        Queue(1);
        // Calls the completion handler directly while the pause keeps the queued job waiting. No
        // file belongs to these calls, so the path in both reports is empty, and the waiting job
        // still counts as work afterwards.
        Worker.DownloadFileCompleted(null, new(null, cancelled: false, null));
        Worker.DownloadFileCompleted(null, new(new IOException("lost"), cancelled: false, null));
        _game.Step();

        Assert.Equal([new("UpdateDownload", ""), new NotiData("UpdateError", "lost\r\n")], _reports);
        Assert.Equal((0, true), (Worker.currTaskCount, Worker.IsWorkingFor(_reports.Add)));
    }

    /// <summary>
    /// Delegates made from the same list and method compare equal, which lets IsWorkingFor
    /// recognise a requester by a newly made _reports.Add.
    /// </summary>
    private void Queue(int index, List<NotiData>? reports = null) => Worker.AddEvent(
        ThreadEvent.Download($"{_server.WebUrl}/android/1/extra/{index}", _game.Folder[$"{index}"]),
        (reports ?? _reports).Add);

    // That nothing starts can only be seen by waiting; a slow machine makes this prove less, but never fail.
    private void GiveTheWorkerTime()
    {
        var asked = _server.Requests.Count;
        SpinWait.SpinUntil(() => _server.Requests.Count > asked, millisecondsTimeout: 100);
    }
}
