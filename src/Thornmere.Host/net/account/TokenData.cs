namespace Thornmere.Host.Net;

/// <summary>The login reply.</summary>
public sealed class TokenData
{
    /// <summary>The game server, as "host:port".</summary>
    public string serverIpPort = "";

    /// <summary>1 sets <see cref="AppConstLua.CheckState"/>.</summary>
    public int check;

    /// <summary>Where this player's updates and head images come from.</summary>
    public string sourceUrl = "";

    public int platformId;
    public QVData? data;

    /// <summary>A <see cref="ServerData"/> as JSON; this whole text is the login token.</summary>
    public string serverData = "";
}

/// <summary>What the login service has decided, and what the player is to be told.</summary>
public sealed class QVData
{
    /// <summary>See <see cref="LoginStatus"/>.</summary>
    public int status;

    public string msg = "";
    public string notice = "";
    public string title = "";
}

/// <summary>Who has logged in, and where.</summary>
public sealed class ServerData
{
    public long userId;
    public string userName = "";
    public int serverId;
    public long playerId;
    public string token = "";
    public string channelId = "";
    public string platformId = "";
}

/// <summary>The statuses of a login reply; any other is a failure.</summary>
public enum LoginStatus
{
    LoggedIn = 0,

    /// <summary>The game starts, but only to show the reply's notice.</summary>
    Notice = 3,

    Refused = 4,
}
