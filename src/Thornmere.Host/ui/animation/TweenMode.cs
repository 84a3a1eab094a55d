namespace Thornmere.Host.UI;

public enum TransformType
{
    Position = 0,
    Scale = 1,
    Rotate = 2,
}

public enum PlayStyle
{
    Once = 0,
    Loop = 1,
    PingPong = 2,
}

/// <summary>The moves and fades that a window plays together.</summary>
[Stored]
public sealed class TweenMode
{
    public TransformMode[] transformModes = [];
    public AlphaMode[] alphaModes = [];
}

/// <summary>A fade of one canvas group. Times are in seconds.</summary>
[Stored]
public sealed record AlphaMode
{
    public CanvasGroup? target;
    public float from;
    public float to;
    public PlayStyle playStyle;
    public float duration;
    public float delay;
}
