/*
 * Turns a failed update step into a dialog, called from OnUpdate when a Failed message arrives.
 * Failures worth another attempt get a retry button that runs the resource check again, while the
 * rest only inform the player or quit the application on confirming.
 */
namespace Thornmere.Host.Net;

public sealed partial class TestLogin
{
    /// <summary>Tells the player why the update stopped, and offers what can help: waiting, trying again, or quitting.</summary>
    private void TellWhy(UpdateFailure failure)
    {
        switch (failure)
        {
            case UpdateFailure.Unusable:
                Offer(LoadingText.Of(LoadingText.UnusableAnswer));
                break;
            case UpdateFailure.ServerFault:
                Offer(LoadingText.Of(LoadingText.ServerFault));
                break;
            // Without a callback the confirm button only closes the dialog; no new check is
            // started from here.
            case UpdateFailure.ServerFaultWhileDownloading:
                Tell(LoadingText.ServerFaultWhileDownloading);
                break;
            case UpdateFailure.TimedOut:
                Offer(LoadingText.Of(LoadingText.NoTimelyAnswer));
                break;
            case UpdateFailure.Damaged:
                Tell(LoadingText.PackageDamaged, GameLoop.Quit);
                break;
            case UpdateFailure.Unverified:
                Offer(LoadingText.Of(LoadingText.Unverified));
                break;
            case UpdateFailure.DiskRefused:
                Offer(Format(LoadingText.DiskRefused, Path.TrimEndingDirectorySeparator(UtilLua.DataPath)));
                break;
            default:
                Tell(LoadingText.DownloadInterrupted);
                break;
        }
    }

    // The login stands, so only the update is tried again.
    private void Offer(string message) =>
        InitPage(Counted(message), LoadingText.Of(LoadingText.Retry), Retrying(CheckAgain));

    private static void CheckAgain() =>
        AppFacade.Instance.GetManager<GameManager>(ManagerName.Game)?.CheckExtractResource();
}
