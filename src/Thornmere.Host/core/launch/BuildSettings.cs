namespace Thornmere.Host.Core;

/// <summary>A build's keys and addresses, which are given to the program and never kept in its code.</summary>
public sealed class BuildSettings
{
    /// <summary>Tells the account services which key signed a request.</summary>
    public string SecretId = "";

    /// <summary>The secret that requests are signed with.</summary>
    public string SecretKey = "";

    /// <summary>Mixed into the digest that proves a login or a request for the server list.</summary>
    public string SigningSalt = "";

    /// <summary>The resource and web server that is used until a login reply names one.</summary>
    public string WebUrl = "";

    /// <summary>The longest frame that the game server may send, in bytes; a longer one ends the connection.</summary>
    public int MaxFrameLength = 16 * 1024 * 1024;

    /// <summary>The analytics service's token for each event, by the event's name.</summary>
    public Dictionary<string, string> AnalyticsTokens = [];
}
