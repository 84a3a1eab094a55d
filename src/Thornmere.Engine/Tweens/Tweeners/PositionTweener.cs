namespace Thornmere.Engine;

/// <summary>Moves its node between two local positions.</summary>
public sealed class PositionTweener : Tweener
{
    public Vector3 From;
    public Vector3 To;

    protected override void Show(float share) => Node.LocalPosition = Vector3.Lerp(From, To, share);
}
