/*
 * Tweens the node to minScale on press and back to 1 on release, while an enlarged invisible
 * child, built on the first press and hittable only until release, takes the pointer over the full
 * area.
 */
namespace Thornmere.Host.Widgets;

/// <summary>Shrinks a button while it is pressed, without shrinking the area that takes the pointer.</summary>
public sealed class ButtonScale : RectComponent, IPressable
{
    public float minScale = 0.8f;
    public float duration = 0.05f;

    private NoDrawingRayCast? rayCast;
    private Tween? _scaling;

    public void OnPointerDown(PointerEvent pointer)
    {
        rayCast ??= MakeTouchArea();
        rayCast.Hittable = true;
        ScaleTo(minScale);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        rayCast?.Hittable = false;
        ScaleTo(1);
    }

    void IPressable.OnPress(PointerEvent pointer) => OnPointerDown(pointer);

    void IPressable.OnRelease(PointerEvent pointer) => OnPointerUp(pointer);

    private void ScaleTo(float scale)
    {
        // Two tweens running at once would pull the scale towards different ends.
        _scaling?.Stop();
        _scaling = Node.TweenScale(scale, duration);
    }

    /// <summary>
    /// The inverse scale cancels the full shrink: 0.8 × 1.25 = 1. A minScale changed after the
    /// first press does not reach this area.
    /// </summary>
    private NoDrawingRayCast MakeTouchArea()
    {
        var area = SceneObject.WithRect(nameof(NoDrawingRayCast), Node);
        area.Layer = Object.Layer;
        area.Add<SizeHint>().Ignored = true;

        var rect = (RectNode)area.Node;
        rect.MakeFirstSibling();
        (rect.Pivot, rect.Size) = (RectNode.Pivot, RectNode.Size);
        (rect.LocalPosition, rect.LocalScale) = (Vector3.Zero, new Vector3(1 / minScale));
        return area.Add<NoDrawingRayCast>();
    }
}
