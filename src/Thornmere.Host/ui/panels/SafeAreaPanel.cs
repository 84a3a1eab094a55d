namespace Thornmere.Host.UI;

/// <summary>Keeps a rectangle clear of a screen's notch and home bar.</summary>
public sealed class SafeAreaPanel : Component
{
    public RectNode? target;
    public bool setTop = true;
    public bool setBottom = true;

    /// <summary>The free part of the screen, in pixels.</summary>
    public Rect area;

    public void ApplySafeArea()
    {
        if (setBottom)
            target?.AnchorMin = area.Min / Screen.Size;
        if (setTop)
            target?.AnchorMax = area.Max / Screen.Size;
    }
}
