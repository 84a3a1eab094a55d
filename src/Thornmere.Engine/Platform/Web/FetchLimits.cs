namespace Thornmere.Engine;

/// <summary>The most that a fetch may take: bytes of body, and time from the request to the last byte.</summary>
public readonly record struct FetchLimits(long Bytes, TimeSpan Time)
{
    /// <summary>For what nothing tighter is known of.</summary>
    public static readonly FetchLimits Ordinary = new(64 << 20, TimeSpan.FromSeconds(100));
}

/// <summary>Why a fetch ended without a result.</summary>
public enum FetchFailure
{
    None,

    /// <summary>No connection, or a connection that broke.</summary>
    Unreachable,

    /// <summary>The server answered with an error status, or with a redirect that is not followed.</summary>
    ErrorStatus,

    /// <summary>The whole answer did not come within the time allowed.</summary>
    TimedOut,

    /// <summary>The address is not followed, or the answer is larger than allowed or cannot be decoded.</summary>
    Refused,
}
