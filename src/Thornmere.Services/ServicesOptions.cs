namespace Thornmere.Services;

/// <summary>Where the services keep their state, what they serve, and where they listen.</summary>
/// <param name="StateFolder">Holds the keys, the players and the reports.</param>
/// <param name="WebRoot">The files that are served as they are, which the packer writes.</param>
public sealed record ServicesOptions(string StateFolder, string WebRoot)
{
    /// <summary>0 takes the one of the last run with this state folder, or any free port when that is in use.</summary>
    public int HttpPort { get; init; }

    /// <inheritdoc cref="HttpPort"/>
    public int GamePort { get; init; }

    /// <summary>The web address that logins are given for updates; the services' own when none.</summary>
    public string? UpdateUrl { get; init; }

    /// <summary>The public key of whoever signed the updates, which the client is told to check them with.</summary>
    public string? UpdateKey { get; init; }
}
