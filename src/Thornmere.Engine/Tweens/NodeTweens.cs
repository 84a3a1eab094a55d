/*
 * Builds tweens that read and write one property of a node. Most hand a pair of delegates to
 * ValueTween, which calls the read when the tween begins, after any delay, and the write at each
 * move. Rotations pass through Turn, which tweens the angles themselves or, for the two adding
 * modes, lets AddTurn combine a growing turn with the rotation found at the start. Paths and
 * shakes have tween classes of their own.
 */
namespace Thornmere.Engine;

/// <summary>Tweens of a node's place. The node is their <see cref="Tween.Target"/>.</summary>
public static class NodeTweens
{
    public static Tween TweenPosition(this Node node, Vector3 to, float seconds) =>
        ValueTween.Of(node, () => node.Position, value => node.Position = value, to, seconds);

    /// <summary>Moves along the world's x axis, and leaves the other two coordinates free.</summary>
    public static Tween TweenPositionX(this Node node, float to, float seconds) =>
        ValueTween.Of(node, () => node.Position.X, x => node.Position = node.Position with { X = x }, to, seconds);

    public static Tween TweenLocalPosition(this Node node, Vector3 to, float seconds) =>
        ValueTween.Of(node, () => node.LocalPosition, value => node.LocalPosition = value, to, seconds);

    public static Tween TweenScale(this Node node, Vector3 to, float seconds) =>
        ValueTween.Of(node, () => node.LocalScale, value => node.LocalScale = value, to, seconds);

    /// <summary>
    /// All three axes change, so with BySpeed a scale going from 1 to 2 covers a distance of about
    /// 1.73, not 1.
    /// </summary>
    public static Tween TweenScale(this Node node, float to, float seconds) =>
        node.TweenScale(new Vector3(to), seconds);

    public static Tween TweenRotation(this Node node, Vector3 degrees, float seconds, RotateMode mode = default) =>
        Turn(node, () => node.Angles, value => node.Angles = value, degrees, seconds, mode);

    public static Tween TweenLocalRotation(this Node node, Vector3 degrees, float seconds, RotateMode mode = default) =>
        Turn(node, () => node.LocalAngles, value => node.LocalAngles = value, degrees, seconds, mode);

    /// <summary>Travels a smooth curve from the local position through the points, evenly by distance.</summary>
    /// <param name="resolution">In how many straight pieces the way between two points is measured.</param>
    public static Tween TweenLocalPath(
        this Node node, Vector3[] points, float seconds, PathMode mode = default, int resolution = 10) =>
        new PathTween(node, points, seconds, mode, resolution);

    public static Tween TweenAnchoredPosition(this RectNode node, Vector2 to, float seconds) =>
        ValueTween.Of(node, () => node.AnchoredPosition, value => node.AnchoredPosition = value, to, seconds);

    /// <summary>Moves the anchored position and, with z, the local depth.</summary>
    public static Tween TweenAnchoredPosition(this RectNode node, Vector3 to, float seconds)
    {
        // Depth is part of the distance too, so with BySpeed a change in z lengthens the tween.
        return ValueTween.Of(node, () => new Vector3(node.AnchoredPosition, node.LocalPosition.Z), Place, to, seconds);

        void Place(Vector3 position)
        {
            node.LocalPosition = node.LocalPosition with { Z = position.Z };
            node.AnchoredPosition = position.XY();
        }
    }

    public static Tween TweenSizeDelta(this RectNode node, Vector2 to, float seconds) =>
        ValueTween.Of(node, () => node.SizeDelta, value => node.SizeDelta = value, to, seconds);

    /// <summary>Shakes the anchored position.</summary>
    public static Tween TweenShake(this RectNode node, Shake shake, float seconds) =>
        new ShakeTween(node, seconds, shake);

    private static Tween Turn(
        Node node, Func<Vector3> read, Action<Vector3> write, Vector3 degrees, float seconds, RotateMode mode)
    {
        // These modes leave read and write unused, so TweenRotation and TweenLocalRotation give
        // the same result for them.
        if (mode is RotateMode.AddOnWorldAxes or RotateMode.AddOnLocalAxes)
            return AddTurn(node, degrees, seconds, onOwnAxes: mode == RotateMode.AddOnLocalAxes);

        var tween = ValueTween.Of(node, read, write, degrees, seconds);
        // From 350 to 10 degrees, the shortest way ends at 370 and turns by 20, while FullWay
        // turns back by 340. After Relative the flag has no effect.
        tween.TurnsShortest = mode != RotateMode.FullWay;
        return tween;
    }

    private static Tween AddTurn(Node node, Vector3 degrees, float seconds, bool onOwnAxes)
    {
        // Shared by both local functions: NoteStart fills it before the first Add, and again when
        // a tween carries on, so that the next turn builds on the rotation reached.
        var start = Quaternion.Identity;
        return ValueTween.Of(node, NoteStart, Add, degrees, seconds);

        Vector3 NoteStart()
        {
            start = onOwnAxes ? node.LocalRotation : node.Rotation;
            // The tweened value is the turn made so far, not the node's angles, so it starts from
            // zero and Relative changes nothing.
            return Vector3.Zero;
        }

        void Add(Vector3 turned)
        {
            // The turn is applied to the noted start, not to the present rotation, so steps don't
            // pile up and playing backwards returns to the start. The order of the factors picks
            // the axes: on the right the turn is about the node's own, on the left about the
            // world's.
            if (onOwnAxes)
                node.LocalRotation = start * Rotation.FromAngles(turned);
            else
                node.Rotation = Rotation.FromAngles(turned) * start;
        }
    }
}
