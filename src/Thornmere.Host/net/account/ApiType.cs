namespace Thornmere.Host.Net;

/// <summary>The requests to the account services.</summary>
public enum ApiType
{
    None = -1,
    Login = 0,
    GetServerList = 1,
    GetNotice = 2,
    Feedback = 3,
    Launch = 4,
}

/// <summary>The reply to a request, on its way to the frame thread.</summary>
public sealed record Response(ApiType Type = ApiType.None, string content = "");
