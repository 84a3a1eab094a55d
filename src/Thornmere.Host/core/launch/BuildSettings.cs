namespace Thornmere.Host.Core;

/// <summary>The keys and addresses that belong to a build. They are given to the program and never kept in its code.</summary>
public sealed class BuildSettings
{
    /// <summary>The access-key identifier of signed requests: 16 hexadecimal digits.</summary>
    public string SecretId = "";

    /// <summary>The key of signed requests: 40 hexadecimal digits.</summary>
    public string SecretKey = "";

    /// <summary>The salt in the sign of the login and server-list requests: 38 letters and digits.</summary>
    public string SigningSalt = "";

    /// <summary>The resource and web server that is used until a login reply names one.</summary>
    public string WebUrl = "";

    /// <summary>The longest frame that the game server may send, in bytes; a longer one ends the connection.</summary>
    public int MaxFrameLength = 16 * 1024 * 1024;

    /// <summary>The analytics service's token for each event, by the event's name.</summary>
    public Dictionary<string, string> AnalyticsTokens = [];
}
