namespace Thornmere.Host.UI;

/// <summary>A canvas of an interface.</summary>
[Stored]
public sealed class UICanvasInfo : SortedPart
{
    public Canvas? canvas;

    internal override Drawable? Part => canvas;
}

/// <summary>Lifts all canvases of an interface together.</summary>
public sealed class UISortOrder : SortOrder<UICanvasInfo>;
