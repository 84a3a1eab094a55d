/*
 * Names the package's text ids as constants and turns an id into its text through the language
 * manager. Callers pass one of the constants to Of, which hands it on unchanged and returns what
 * the manager gives. The ids are strings of digits that have to match the package's own, so
 * changing a value here changes which text is asked for.
 */
namespace Thornmere.Host.Net;

/// <summary>The ids of the texts that the login and reconnection pages take from the package.</summary>
internal static class LoadingText
{
    public const string Extracting = "1000002";
    public const string Extracted = "1000003";
    public const string Checking = "1000004";
    public const string Downloading = "1000005";
    public const string Updated = "1000006";
    public const string UpdateFailed = "1000007";
    public const string HavingTrouble = "1000009";
    public const string DialogTitle = "1000010";
    public const string Confirm = "1000011";
    public const string Cancel = "1000012";
    public const string Percentage = "1000013";
    public const string ConnectionLost = "1000014";
    public const string Maintaining = "1000015";
    public const string GameUpdated = "1000016";
    public const string Unreachable = "1000017";
    public const string Retry = "1000020";
    public const string NewApplication = "1000021";
    public const string LoginRefused = "1000022";
    public const string DownloadInterrupted = "1000023";
    public const string Feedback = "1000024";
    public const string DownloadFigures = "1000025";
    public const string SdkFailed = "1000026";
    public const string LoggedInElsewhere = "1000027";
    public const string ServersDamaged = "1000050";
    /// <summary>
    /// Ids follow neither numeric order nor an unbroken run: this one, 1000028, comes after
    /// 1000050, and 1000008 has no name here. Look through the whole list before adding a value.
    /// </summary>
    public const string SmallDownloadFigures = "1000028";

    // A retry under way, and a failure that has come again.
    public const string TryingAgain = "1000060";
    public const string FailedTries = "1000061";

    // Damaged files in the data folder
    public const string Repairing = "1000040";
    public const string FilesDamaged = "1000041";
    public const string Damaged = "1000042";
    public const string FilesLost = "1000043";

    // Why an update cannot go on.
    public const string UnusableAnswer = "1000031";
    public const string NoTimelyAnswer = "1000032";
    public const string PackageDamaged = "1000033";
    public const string DiskRefused = "1000034";
    public const string Unverified = "1000035";
    public const string ServerFault = "1000036";
    /// <summary>
    /// Separate from ServerFault (1000036), so the caller has to pick between the two; nothing here
    /// does.
    /// </summary>
    public const string ServerFaultWhileDownloading = "1000037";

    /// <summary>
    /// Keeps no text, so each call asks the manager again, and LanguageManager.Instance must be set
    /// before the first one.
    /// </summary>
    public static string Of(string id) => LanguageManager.Instance.GetLoadingText(id);
}
