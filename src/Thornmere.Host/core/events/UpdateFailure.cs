namespace Thornmere.Host.Core;

/// <summary>Why an update has failed, and so what the player is told to do about it.</summary>
public enum UpdateFailure
{
    /// <summary>The connection came and went; the update goes on by itself once it is back.</summary>
    Interrupted,

    /// <summary>The update service answered with something that cannot be used: it is not worth asking again now.</summary>
    Unusable,

    /// <summary>The update service answered with an error status: it is not worth asking again now.</summary>
    ServerFault,

    /// <summary>The update service answers some files with an error status; the download keeps asking by itself.</summary>
    ServerFaultWhileDownloading,

    /// <summary>The update service took too long to answer.</summary>
    TimedOut,

    /// <summary>The package itself is damaged: only installing it again helps.</summary>
    Damaged,

    /// <summary>The data folder refused a write: it is full or not writable.</summary>
    DiskRefused,

    /// <summary>A file list did not carry the publisher's signature for its version: nothing of it was used.</summary>
    Unverified,
}
