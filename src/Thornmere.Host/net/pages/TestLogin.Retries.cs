namespace Thornmere.Host.Net;

public sealed partial class TestLogin
{
    private int failures;
    private string? lastFailure;

    // A failure that comes back at once would show the very same dialog again, as if the press had done nothing.
    private CallBack Retrying(CallBack retry) => () =>
    {
        tips.Value = LoadingText.Of(LoadingText.TryingAgain);
        retry();
    };

    /// <summary>A failure's message, and how many times in a row it has come, when more than once.</summary>
    private string Counted(string message)
    {
        if (tipsPage.Active)
            return message;

        failures = message == lastFailure ? failures + 1 : 1;
        lastFailure = message;
        return failures > 1 ? $"{message}\n{Format(LoadingText.FailedTries, failures)}" : message;
    }
}
