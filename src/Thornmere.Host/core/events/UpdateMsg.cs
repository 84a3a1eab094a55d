namespace Thornmere.Host.Core;

public enum UpdateMsgType
{
    Extract = 0,
    ExtractOver = 1,
    Update = 2,
    UpdateOver = 3,
    Failed = 4,
    CheckUpdate = 5,
}

/// <summary>The step that the resource update is in, and how far it has come, from 0 to 1.</summary>
public sealed record UpdateMsg(UpdateMsgType type, float progress = 0);

/// <summary>An update that waits for the player's consent; <paramref name="size"/> is in bytes.</summary>
public sealed record UpdateSubmitInfo(bool state, bool upVersion, long size, CallBack? callback);
