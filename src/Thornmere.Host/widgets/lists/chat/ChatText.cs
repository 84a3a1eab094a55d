namespace Thornmere.Host.Widgets;

/// <summary>Lets a size-fitted text be as wide as its words, within a limit.</summary>
public sealed class ChatText : RectComponent
{
    public int maxWidth = 720;
    public int minWidth = 406;

    /// <summary>True applies <see cref="maxWidth"/>; false applies <see cref="minWidth"/>.</summary>
    public bool IsNormal = true;

    internal void LimitWidth()
    {
        if (Get<Text>() is not { } text || Get<SizeFitter>() is not { } fitter)
            return;

        var isHeld = IsNormal ? text.PreferredWidth > maxWidth : text.PreferredWidth < minWidth;
        fitter.Horizontal = isHeld ? Fit.None : Fit.Preferred;
        if (isHeld)
            RectNode.Width = IsNormal ? maxWidth : minWidth;
    }

    protected override void OnUpdate() => LimitWidth();
}
