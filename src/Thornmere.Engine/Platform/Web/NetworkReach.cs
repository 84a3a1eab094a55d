namespace Thornmere.Engine;

/// <summary>How the device gets to the game's services, if at all.</summary>
public enum NetworkReach
{
    None,
    Mobile,
    LocalArea,
}
