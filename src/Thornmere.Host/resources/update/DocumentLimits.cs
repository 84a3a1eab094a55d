namespace Thornmere.Host.Resources;

/// <summary>How large the update service's documents may be, and how long each may take to arrive.</summary>
internal static class DocumentLimits
{
    // A version document holds five short fields, and a file list a short line for each file of the game: both
    // limits lie far above any true document, and well below what would hurt a phone.
    private static readonly FetchLimits VersionAsShipped = new(1 << 20, TimeSpan.FromSeconds(20));
    private static readonly FetchLimits ListAsShipped = new(32 << 20, TimeSpan.FromSeconds(60));

    static DocumentLimits() => ProcessState.OnReset(() => (Version, List) = (VersionAsShipped, ListAsShipped));

    /// <summary>For "hotupdate.json" and "predownload.json". Tests shorten the time.</summary>
    public static FetchLimits Version { get; set; } = VersionAsShipped;

    /// <summary>For a version's "files.txt".</summary>
    public static FetchLimits List { get; set; } = ListAsShipped;
}
