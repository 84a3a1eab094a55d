namespace Thornmere.Engine;

/// <summary>What the angles given to a rotation tween mean. Scripts pass these as numbers.</summary>
public enum RotateMode
{
    /// <summary>The angles to end at, each reached by at most half a turn.</summary>
    Shortest,

    /// <summary>The angles to end at, with no short cut: 720 is two whole turns.</summary>
    FullWay,

    /// <summary>A turn to add, about the world's axes.</summary>
    AddOnWorldAxes,

    /// <summary>A turn to add, about the node's own axes.</summary>
    AddOnLocalAxes,
}
