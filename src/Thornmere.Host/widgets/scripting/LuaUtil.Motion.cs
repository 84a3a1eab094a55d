namespace Thornmere.Host.Widgets;

public static partial class LuaUtil
{
    private const float MoveAmplitude = 1;
    private const float MovePeriod = 7;
    private const float DimmedAlpha = 0.2f;

    /// <summary>Moves a rectangle relative to its anchors. Snapping is not used.</summary>
    public static void DOMoveTo(RectNode rect, float x, float y, float duration, bool snapping = false) =>
        DOMoveTo(rect, x, y, duration, null, snapping);

    /// <summary>The same, and then calls a function.</summary>
    public static void DOMoveTo(
        RectNode rect, float x, float y, float duration, LuaFunction? fn, bool snapping = false) =>
        rect.TweenAnchoredPosition(new Vector2(x, y), duration).ThenCall(fn);

    /// <summary>Moves a node to a place in its parent.</summary>
    public static void DOLocalMove(Node node, Vector3 target, float duration, LuaFunction? fn) =>
        node.TweenLocalPosition(target, duration).ThenCall(fn);

    /// <summary>The same, gathering speed.</summary>
    public static void DOLocalMoveSetEase(Node node, Vector3 target, float duration, LuaFunction? fn) =>
        node.TweenLocalPosition(target, duration).Eased(Ease.InQuad).ThenCall(fn);

    /// <summary>Moves an object to a place in its parent, gathering speed, and may destroy it there.</summary>
    public static void MoveItem(SceneObject go, float x, float y, float z, float time, bool destroy)
    {
        DOLocalMoveSetEase(go.Node, new Vector3(x, y, z), time, null);
        if (destroy)
            DestroyAfter(go, time);
    }

    /// <summary>Moves an object to a place in the world with an ease code, and may destroy it there.</summary>
    public static void Move(SceneObject go, float x, float y, float z, float time, bool destroy, int ease)
    {
        go.Node.TweenPosition(new Vector3(x, y, z), time).Eased((Ease)ease, MoveAmplitude, MovePeriod);
        if (destroy)
            DestroyAfter(go, time);
    }

    /// <summary>Moves a node to a place in the world.</summary>
    public static void DoMoveByPositon(Node node, float x, float y, float z, float duration, LuaFunction? fn) =>
        node.TweenPosition(new Vector3(x, y, z), duration).ThenCall(fn);

    /// <summary>Moves a rectangle to a place, or by an offset, and back, for ever.</summary>
    public static void DOMoveToLoop(RectNode rect, Vector2 target, float duration, bool relative)
    {
        var tween = rect.TweenAnchoredPosition(target, duration).Looped(Tween.Forever, LoopKind.BackAndForth);
        if (relative)
            tween.Relative();
    }

    /// <summary>Resizes a rectangle.</summary>
    public static void DoSizeDelta(RectNode rect, float x, float y, float duration) =>
        rect.TweenSizeDelta(new Vector2(x, y), duration);

    /// <summary>Turns a node in its parent through every degree of the difference.</summary>
    public static void DoRotate(Node node, float x, float y, float z, float duration) =>
        node.TweenLocalRotation(new Vector3(x, y, z), duration, RotateMode.FullWay);

    /// <summary>Scales an object with an ease code.</summary>
    public static void DOLocalScale(SceneObject go, Vector3 target, float time, LuaFunction? fn, int ease) =>
        go.Node.TweenScale(target, time).Eased((Ease)ease).ThenCall(fn);

    /// <summary>Pulses an object between two scales in so many steps, the last of which returns to 1.</summary>
    public static void DOScale(SceneObject go, float max, float min, float time, int times, LuaFunction? fn)
    {
        if (times <= 1)
        {
            go.Node.TweenScale(1, time).ThenCall(fn);
            return;
        }

        var scale = go.Node.LocalScale.X;
        var farther = Math.Abs(scale - max) > Math.Abs(scale - min) ? max : min;
        go.Node.TweenScale(farther, time).WhenFinished(() => DOScale(go, max, min, time, times - 1, fn));
    }

    /// <summary>Shakes a rectangle for half the duration, and then plays that shake backwards.</summary>
    public static void DOShakeAnchorPos(
        RectNode rect, float duration, float strength, int vibrato, float randomness, bool snapping, bool fadeOut) =>
        rect.TweenShake(new Shake(strength, vibrato, randomness, snapping, fadeOut), duration / 2)
            .Looped(2, LoopKind.BackAndForth);

    /// <summary>Types a text into a label at an even pace.</summary>
    public static void DoText(Text label, string? text, float duration, LuaFunction? fn) =>
        label.TweenTyping(text, duration).ThenCall(fn);

    /// <summary>Makes an object's image fade and return, for ever.</summary>
    public static void ImageFade(SceneObject go) =>
        Required<Image>(go).TweenColor(Color.White.WithAlpha(DimmedAlpha), 1)
            .Looped(Tween.Forever, LoopKind.BackAndForth);

    /// <summary>Fades an object's image away.</summary>
    public static void ImageFadeOut(SceneObject go, float interval, LuaFunction? fn) =>
        FadeOut(Required<Image>(go), interval, fn);

    /// <summary>Fades an object's raw image away.</summary>
    public static void RawImageFadeOut(SceneObject go, float interval, LuaFunction? fn) =>
        FadeOut(Required<RawImage>(go), interval, fn);

    /// <summary>Stops the tweens of a node or a graphic, first jumping to their ends when asked to.</summary>
    public static void TweenKill(Component? target, bool complete) => Tween.StopOn(target, complete);

    private static void FadeOut(Graphic graphic, float seconds, LuaFunction? fn) =>
        graphic.TweenColor(Color.White.WithAlpha(0), seconds).ThenCall(fn);

    private static void ThenCall(this Tween tween, LuaFunction? fn) => tween.WhenFinished(fn.AsCallback());

    // Not tied to the tween: the object goes even if its move is stopped.
    private static void DestroyAfter(SceneObject go, float seconds) =>
        TimerManager.Instance.DelayCall(seconds, () => go.IfAlive()?.Destroy());
}
