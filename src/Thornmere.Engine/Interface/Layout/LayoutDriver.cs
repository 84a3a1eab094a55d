namespace Thornmere.Engine;

/// <summary>A component that sizes or places rectangles whenever its own has changed or been marked stale.</summary>
public abstract class LayoutDriver : LayoutPart
{
    /// <summary>Runs from the top of the branch down: first all of it horizontally, then vertically.</summary>
    protected internal abstract void Arrange(Axis axis);

    protected override void OnRectChanged() => Layout.MarkStale(Node);

    protected override void OnParentChanged() => Layout.MarkStale(Node);
}
