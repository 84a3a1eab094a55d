namespace Thornmere.Host.UI;

/// <summary>Plays a window's opening each time it is enabled. Its fades can repeat; its moves play once.</summary>
public sealed class WindowOpenMode : WindowAnimation
{
    public PositionTweener[] tweenPositions = [];
    public ScaleTweener[] tweenScales = [];
    public AlphaTweener[] tweenAlphas = [];

    /// <summary>Turns are passed over, and so are the ease and the play style.</summary>
    public TransformMode[] transformModes = [];

    public AlphaMode[] alphaModes = [];

    protected override void OnEnable()
    {
        foreach (var tweener in (Tweener[])[.. tweenPositions, .. tweenScales, .. tweenAlphas])
            tweener.IfAlive()?.Restart();

        // All are stopped first, so that one node can have both a move and a scaling.
        StopMoves();
        foreach (var mode in transformModes)
        {
            if (mode.target.Exists() && mode.type != TransformType.Rotate)
                mode.Begin(mode.target);
        }

        Array.ForEach(alphaModes, Fade);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopMoves();
    }

    private void StopMoves() => Array.ForEach(transformModes, mode => Tween.StopOn(mode.target));

    private void Fade(AlphaMode mode) => StartFade(mode, mode.playStyle switch
    {
        PlayStyle.Loop => Fade,
        PlayStyle.PingPong => ended => Fade(ended with { from = ended.to, to = ended.from }),
        _ => null,
    });
}
