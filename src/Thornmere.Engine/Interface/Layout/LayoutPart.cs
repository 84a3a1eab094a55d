namespace Thornmere.Engine;

/// <summary>A component whose settings, and whose being there at all, bear on the layout.</summary>
public abstract class LayoutPart : RectComponent
{
    /// <summary>Stores a setting that the layout depends on.</summary>
    protected void Rearrange<T>(ref T setting, T value)
    {
        if (Replace(ref setting, value) && IsRunning)
            Layout.MarkStale(Node);
    }

    protected override void OnEnable() => Layout.MarkStale(Node);

    protected override void OnDisable() => Layout.MarkStale(Node);
}
