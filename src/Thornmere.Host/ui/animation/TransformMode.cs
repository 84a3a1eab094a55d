namespace Thornmere.Host.UI;

/// <summary>A move, scaling or turn of one node. Times are in seconds.</summary>
[Stored]
public sealed record TransformMode
{
    public TransformType type;
    public RectNode? target;
    public Vector3 from;
    public Vector3 to;
    public Ease ease;
    public PlayStyle playStyle;
    public float duration;
    public float delay;

    /// <summary>Puts the node at the start and sends it on its way, once and with the usual ease.</summary>
    internal Tween Begin(RectNode node) => (type switch
    {
        TransformType.Position => Move(node),
        TransformType.Scale => Scale(node),
        _ => Turn(node),
    }).Delayed(delay);

    private Tween Move(RectNode node)
    {
        node.LocalPosition = node.LocalPosition with { Z = from.Z };
        node.AnchoredPosition = from.XY();
        return node.TweenAnchoredPosition(to, duration);
    }

    private Tween Scale(RectNode node)
    {
        node.LocalScale = from;
        return node.TweenScale(to, duration);
    }

    private Tween Turn(RectNode node)
    {
        node.LocalAngles = from;
        return node.TweenLocalRotation(to, duration, RotateMode.Shortest);
    }
}
