namespace Thornmere.Host.Core;

/// <summary>Why logging in failed; the argument of <see cref="EventType.ConectError"/>.</summary>
public enum LoginErrorCode
{
    LoginRefused = 2,
    LoginFailed = 3,
    SdkInitFailed = 4,
    SdkLoginFailed = 5,
}
