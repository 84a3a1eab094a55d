namespace Thornmere.Host.UI;

/// <summary>Plays a window's opening each time it is enabled. Its moves can repeat; its fades play once.</summary>
public sealed class WindowTween : WindowAnimation
{
    public TweenMode openMode = new();

    /// <summary>Kept with the template, but never played.</summary>
    public TweenMode closeMode = new();

    protected override void OnEnable()
    {
        // All are stopped first, so that one node can have both a move and a scaling.
        Array.ForEach(openMode.transformModes, mode => Tween.StopOn(mode.target));
        Array.ForEach(openMode.transformModes, Play);
        Array.ForEach(openMode.alphaModes, mode => StartFade(mode));
    }

    private static void Play(TransformMode mode)
    {
        if (!mode.target.Exists())
            return;

        var tween = mode.Begin(mode.target).Eased(mode.ease);
        if (mode.playStyle == PlayStyle.Loop)
            tween.Looped(Tween.Forever);
        else if (mode.playStyle == PlayStyle.PingPong)
            tween.WhenFinished(() => Play(mode with { from = mode.to, to = mode.from }));
    }
}
