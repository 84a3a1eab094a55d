namespace Thornmere.Host.Net;

/// <summary>The steps of a launch that the host reports. The scripts may report others.</summary>
public enum LaunchStep
{
    NetworkCreated = 1,
    ExtractionStarted = 2,
    ExtractionDone = 3,
    UpdateCheck = 4,
    DownloadStarted = 5,
    UpdateDone = 6,
    DownloadFailed = 7,
    SdkInitialised = 8,
    SdkLoginAsked = 9,
    SdkTokenReceived = 10,
    SocketConnecting = 17,
    SocketConnected = 18,
    SocketFailed = 19,
    LoginSent = 28,
    LoginSucceeded = 29,
    EmptyLoginReply = 30,
}
