namespace Thornmere.Host.BattleView;

/// <summary>The flight of one icon: an arc to the side, and a small bounce.</summary>
public sealed class DropItem
{
    /// <summary>The sideways speed, in canvas units a second.</summary>
    private const float Speed = 200;

    private const float BounceShare = 0.3f;
    private const float BounceHeight = 1;

    private readonly Vector3 pos;
    private readonly bool isLeft;

    /// <summary>The first arc is as high as it is wide.</summary>
    private readonly float _arcWidth;

    private float _travelled;

    /// <param name="x">About how far to the right the first arc ends.</param>
    internal DropItem(Node node, float x)
    {
        transform = node;
        pos = new Vector3(node.LocalPosition.X, node.LocalPosition.Y + Chance.Between(-40, 10), 0);
        x += Chance.Between(-10, 10);
        (isLeft, _arcWidth) = (x < 0, MathF.Abs(x));
    }

    /// <summary>The icon's node.</summary>
    public Node transform { get; }

    /// <summary>Moves the icon on, until its bounce is over.</summary>
    public void Update(float frameTime)
    {
        _travelled += Speed * frameTime;
        var height = _travelled < _arcWidth
            ? _arcWidth * Arc(_travelled / _arcWidth)
            : BounceHeight * Arc((_travelled - _arcWidth) / (_arcWidth * BounceShare));

        // An arc without width has no height that is a number, and fails this test as well.
        if (height >= 0)
            transform.LocalPosition = pos + new Vector3(isLeft ? -_travelled : _travelled, height, 0);
    }

    /// <summary>0 at both ends, 1 half-way, and negative beyond.</summary>
    private static float Arc(float share) => 4 * share * (1 - share);
}
