namespace Thornmere.Host.Widgets;

/// <summary>Tells when a size-fitted rectangle changes.</summary>
public static class ContentSizeFitterExtensions
{
    /// <summary>Has every change of the rectangle's size reported, in place of any earlier callback.</summary>
    public static void ChangeCallBack(this SizeFitter contentSizeFitter, CallBack<Vector2>? change) =>
        contentSizeFitter.Object.GetOrAdd<ContentSizeFitterEvent>().callBack = change;

    /// <summary>Reports its rectangle's size delta whenever the rectangle changes.</summary>
    public sealed class ContentSizeFitterEvent : RectComponent
    {
        public CallBack<Vector2>? callBack;

        protected override void OnRectChanged() => callBack?.Invoke(RectNode.SizeDelta);
    }
}
