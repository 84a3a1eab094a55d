namespace Thornmere.Engine;

/// <summary>Scales its node between two sizes.</summary>
public sealed class ScaleTweener : Tweener
{
    public Vector3 From = Vector3.One;
    public Vector3 To = Vector3.One;

    protected override void Show(float share) => Node.LocalScale = Vector3.Lerp(From, To, share);
}
