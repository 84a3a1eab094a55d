namespace Thornmere.Host.UI;

/// <summary>Decides where an interface is drawn when it opens over the pages.</summary>
public enum UILayer
{
    /// <summary>Keeps the orders that it was stored with.</summary>
    Item = -1,

    /// <summary>Takes the order of the canvas that it ends up in.</summary>
    Inner = 0,

    /// <summary>This and the following are lifted above the interface that was opened before.</summary>
    Full = 1,
    Half = 2,
    Pop = 3,
    Tips = 4,
}
