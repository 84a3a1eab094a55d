namespace Thornmere.Host.Widgets;

/// <summary>Keeps its rectangle as high as all its children together.</summary>
public sealed class SynContentSize : RectComponent
{
    private const float Tolerance = 1;

    /// <summary>Has no effect.</summary>
    public Fit horizontalFit;

    /// <summary>It acts only with <see cref="Fit.Preferred"/>.</summary>
    public Fit verticalFit;

    protected override void OnAfterLayout()
    {
        if (verticalFit != Fit.Preferred)
            return;

        var height = 0f;
        foreach (var child in Node.Children)
            height += (child as RectNode)?.Height ?? 0;

        if (Math.Abs(height - RectNode.Height) > Tolerance)
            RectNode.Height = height;
    }
}
