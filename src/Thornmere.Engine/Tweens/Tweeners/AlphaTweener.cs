namespace Thornmere.Engine;

/// <summary>Fades its object's canvas group, or without one whatever the object draws.</summary>
public sealed class AlphaTweener : Tweener
{
    public float From = 1;
    public float To = 1;

    protected override void Show(float share) => Appearance.SetAlpha(Object, float.Lerp(From, To, share));
}
