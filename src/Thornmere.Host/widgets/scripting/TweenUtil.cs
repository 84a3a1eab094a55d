namespace Thornmere.Host.Widgets;

/// <summary>The engine's tweens for the scripts, which hold each tween as a handle and pass it back in.</summary>
public static class TweenUtil
{
    /// <summary>A new, empty sequence.</summary>
    public static TweenSequence GetSequence() => new();

    /// <summary>Adds a tween at the end of a sequence.</summary>
    public static void Append(TweenSequence sequence, Tween tween) => sequence.Then(tween);

    /// <summary>Adds a tween that starts together with the one appended last.</summary>
    public static void Join(TweenSequence sequence, Tween tween) => sequence.With(tween);

    /// <summary>Adds a pause at the end of a sequence.</summary>
    public static void AppendInterval(TweenSequence sequence, float seconds) => sequence.ThenWait(seconds);

    /// <summary>Adds a call at the end of a sequence.</summary>
    public static void AppendCallback(TweenSequence sequence, LuaFunction? f) => sequence.ThenCall(Calling(f));

    /// <summary>Makes a tween wait before it starts.</summary>
    public static Tween SetDelay(Tween tween, float seconds) => tween.Delayed(seconds);

    /// <summary>Sets the ease by its code.</summary>
    public static Tween SetEase(Tween tween, int ease) => tween.Eased((Ease)ease);

    /// <summary>Makes the end value an offset from the start.</summary>
    public static Tween SetRelative(Tween tween) => tween.Relative();

    /// <summary>Makes the duration mean units per second.</summary>
    public static Tween SetSpeedBased(Tween tween) => tween.BySpeed();

    /// <summary>Repeats a tween, for ever with -1: type 0 restarts, 1 goes back and forth, 2 adds up.</summary>
    public static Tween SetLoops(Tween tween, int count, int loopType) => tween.Looped(count, (LoopKind)loopType);

    /// <summary>Calls a function when the tween completes.</summary>
    public static Tween OnComplete(Tween tween, LuaFunction? f) => tween.WhenFinished(Calling(f));

    /// <summary>Calls a function after each step of the tween.</summary>
    public static Tween OnUpdate(Tween tween, LuaFunction? f) => tween.WhenStepped(Calling(f));

    /// <summary>Calls a function when the tween is killed.</summary>
    public static Tween OnKill(Tween tween, LuaFunction? f) => tween.WhenStopped(Calling(f));

    /// <summary>Tags a tween for <see cref="KillTweenByID"/>.</summary>
    public static Tween SetID(Tween tween, object? id) => tween.Tagged(id);

    /// <summary>Jumps to a time, and plays on from there or pauses.</summary>
    public static void GoTo(Tween tween, float time, bool andPlay) => tween.Seek(time, andPlay);

    /// <summary>Plays towards the end.</summary>
    public static void PlayForward(Tween tween) => tween.RunForwards();

    /// <summary>Plays towards the start.</summary>
    public static void PlayBackwards(Tween tween) => tween.RunBackwards();

    /// <summary>Resumes a paused tween.</summary>
    public static void Play(Tween tween) => tween.Resume();

    /// <summary>Holds a tween where it is.</summary>
    public static void Pause(Tween tween) => tween.Pause();

    /// <summary>Sets whether a finished tween is thrown away or kept for replaying.</summary>
    public static void SetAutoKill(Tween tween, bool autoKill) => tween.Kept(!autoKill);

    /// <summary>Kills a tween, first jumping to its end when asked to.</summary>
    public static void KillTween(Tween? tween, bool complete = false) => tween?.Stop(complete);

    /// <summary>Kills every tween with an id and says how many there were.</summary>
    public static int KillTweenByID(object? id, bool complete = false) => Tween.StopTagged(id, complete);

    /// <summary>Kills every tween.</summary>
    public static void StopAll() => Tween.StopAll();

    /// <summary>Moves a node to a place in the world.</summary>
    public static Tween DOMove(Node node, Vector3 end, float seconds) => node.TweenPosition(end, seconds);

    /// <summary>Moves a node to a place in its parent.</summary>
    public static Tween DOLocalMove(Node node, Vector3 end, float seconds) => node.TweenLocalPosition(end, seconds);

    /// <summary>Scales a node.</summary>
    public static Tween DOScale(Node node, Vector3 end, float seconds) => node.TweenScale(end, seconds);

    /// <summary>Turns a node in the world: mode 0 the short way, 1 all the way, 2 and 3 by that much more.</summary>
    public static Tween DORotate(Node node, Vector3 end, float seconds, int rotateMode = 0) =>
        node.TweenRotation(end, seconds, (RotateMode)rotateMode);

    /// <summary>Turns a node in its parent, with the same modes.</summary>
    public static Tween DOLocalRotate(Node node, Vector3 end, float seconds, int rotateMode = 0) =>
        node.TweenLocalRotation(end, seconds, (RotateMode)rotateMode);

    /// <summary>Moves a rectangle relative to its anchors.</summary>
    public static Tween DOAnchorPos(RectNode rect, Vector2 end, float seconds) =>
        rect.TweenAnchoredPosition(end, seconds);

    /// <summary>Resizes a rectangle.</summary>
    public static Tween DOSizeDelta(RectNode rect, Vector2 end, float seconds) => rect.TweenSizeDelta(end, seconds);

    /// <summary>Fades an image or a text.</summary>
    public static Tween DoGraphicFade(Graphic graphic, float alpha, float seconds) =>
        graphic.TweenAlpha(alpha, seconds);

    /// <summary>Calls a function with each number on the way from start to end.</summary>
    public static Tween ToFloat(float start, float end, float seconds, LuaFunction? f) =>
        Tween.Number(start, end, seconds, value => f.CallIfAlive(value));

    /// <summary>The same with whole numbers.</summary>
    public static Tween ToInt(int start, int end, float seconds, LuaFunction? f) =>
        Tween.WholeNumber(start, end, seconds, value => f.CallIfAlive(value));

    /// <summary>Shakes a rectangle about its place.</summary>
    public static Tween DOShakeAnchorPos(
        RectNode rect, float seconds, float strength, int vibrato, float randomness, bool snapping, bool fadeOut) =>
        rect.TweenShake(new Shake(strength, vibrato, randomness, snapping, fadeOut), seconds);

    private static Action Calling(LuaFunction? function) => () => function.CallIfAlive();
}
