namespace Thornmere.Host.Core;

public enum UpdateMsgType
{
    Extract = 0,
    ExtractOver = 1,
    Update = 2,
    UpdateOver = 3,
    Failed = 4,
    CheckUpdate = 5,

    /// <summary>The installed files are compared with their list, and those found wrong are fetched again.</summary>
    Repair = 6,

    /// <summary>A file that the game cannot do without is missing or damaged; the next start repairs it.</summary>
    Damaged = 7,
}

/// <summary>The step that the resource update is in, and how far it has come, from 0 to 1.</summary>
public sealed record UpdateMsg(UpdateMsgType type, float progress = 0)
{
    /// <summary>With <see cref="UpdateMsgType.Failed"/>: why.</summary>
    public UpdateFailure Failure { get; init; }
}

/// <summary>An update that waits for the player's consent; <paramref name="size"/> is in bytes.</summary>
public sealed record UpdateSubmitInfo(bool state, bool upVersion, long size, CallBack? callback);
