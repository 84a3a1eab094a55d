namespace Thornmere.Desktop;

/// <summary>
/// The off-screen picture that frames are drawn into, and the one that the window shows. They differ just after a
/// change of resolution: the game lowers it for a frame to take a small screenshot, which the player must not see.
/// </summary>
internal sealed class ScreenPictures
{
    private const int FramesToSettle = 3;

    private int _framesAtResolution;

    public ScreenPictures() => Drawn = Shown = new RenderTexture(Screen.Width, Screen.Height);

    public RenderTexture Drawn { get; private set; }

    public RenderTexture Shown { get; private set; }

    /// <summary>The picture to draw into at the present resolution.</summary>
    public RenderTexture Target()
    {
        if (HasResolution(Drawn))
            return Drawn;

        if (Drawn != Shown)
            Drawn.DestroyNow();

        _framesAtResolution = 0;
        var (width, height) = Screen.Resolution;
        return Drawn = HasResolution(Shown) ? Shown : new RenderTexture(width, height);
    }

    public void EndFrame()
    {
        if (Drawn == Shown || !HasResolution(Drawn) || ++_framesAtResolution < FramesToSettle)
            return;

        Shown.DestroyNow();
        Shown = Drawn;
    }

    private static bool HasResolution(Texture picture) => (picture.Width, picture.Height) == Screen.Resolution;
}
