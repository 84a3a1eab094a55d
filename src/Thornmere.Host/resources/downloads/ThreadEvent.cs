namespace Thornmere.Host.Resources;

/// <summary>The names of the framework's messages.</summary>
public static class NotiConst
{
    public const string START_UP = "StartUp";
    public const string DISPATCH_MESSAGE = "DispatchMessage";
    public const string UPDATE_MESSAGE = "UpdateMessage";
    public const string UPDATE_EXTRACT = "UpdateExtract";
    public const string UPDATE_DOWNLOAD = "UpdateDownload";
    public const string UPDATE_PROGRESS = "UpdateProgress";
    public const string UPDATE_ERROR = "UpdateError";
}

/// <summary>A job for the download worker.</summary>
public sealed class ThreadEvent
{
    public string Key = "";

    /// <summary>For a download: the address, the local file and, if they are known, the file's MD5 and size.</summary>
    public List<object?> evParams = [];

    public static ThreadEvent Download(string url, string file, string? md5 = null, long? size = null) =>
        new() { Key = NotiConst.UPDATE_DOWNLOAD, evParams = [url, file, md5, size] };
}

/// <summary>How a job ended: with the path of the written file, or with the text of an error.</summary>
public sealed record NotiData(string evName, object? evParam)
{
    /// <summary>The server keeps sending something else than it lists, so asking again is of no use.</summary>
    public bool IsHopeless { get; init; }

    /// <summary>Why asking again is of no use.</summary>
    public UpdateFailure Failure { get; init; }
}
