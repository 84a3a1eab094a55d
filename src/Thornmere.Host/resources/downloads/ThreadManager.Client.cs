using System.ComponentModel;
using System.Net;

namespace Thornmere.Host.Resources;

// Handlers for a download client that raises events. The worker's own downloads need neither.
public sealed partial class ThreadManager
{
    private readonly Inbox<NotiData> _clientReports = new();

    /// <summary>Counts one download as ended and reports how. Any thread may call it.</summary>
    [ScriptHidden]
    public void DownloadFileCompleted(object? sender, AsyncCompletedEventArgs e)
    {
        lock (m_lockObject)
        {
            if (_counted.FirstOrDefault() is { } job)
                _counted.Remove(job);
        }

        var address = (e.Error as WebException)?.Response?.ResponseUri;
        _clientReports.Add(e.Error is null
            ? new NotiData(NotiConst.UPDATE_DOWNLOAD, "")
            : new NotiData(NotiConst.UPDATE_ERROR, $"{e.Error.Message}\r\n{address}"));
    }

    /// <summary>Does nothing: progress is counted in whole files.</summary>
    [ScriptHidden]
    public void ProgressChanged(object? sender, ProgressChangedEventArgs e) { }
}
