namespace Thornmere.Host.Widgets;

/// <summary>A card that flips over, and a sequence in which scripts can put its moves.</summary>
public sealed class Card : Component
{
    private static readonly Vector3 FaceOn = Vector3.Zero;
    private static readonly Vector3 EdgeOn = new(0, 90, 0);

    /// <summary>The side that shows first.</summary>
    public SceneObject front = null!;

    /// <summary>The side that a flip turns up.</summary>
    public SceneObject back = null!;

    /// <summary>Kept for the scripts.</summary>
    public CardQuality cardQuality;

    private TweenSequence? sequence;

    private TweenSequence Sequence => sequence is { IsAlive: true } ? sequence : Init();

    /// <summary>Shows one side at once.</summary>
    public void Set(CardState state)
    {
        front.IfAlive()?.Node.Angles = state == CardState.Front ? FaceOn : EdgeOn;
        back.IfAlive()?.Node.Angles = state == CardState.Front ? EdgeOn : FaceOn;
    }

    /// <summary>Flips from the front, to and fro, a number of times; each half of a flip takes the time.</summary>
    /// <param name="func">Called when the flipping has ended or is stopped.</param>
    public TweenSequence PlayAnim(int loopCount, float time, LuaFunction? func = null)
    {
        Set(CardState.Front);
        var flip = new TweenSequence()
            .Then(front.Node.TweenRotation(EdgeOn, time).Eased(Ease.Linear))
            .Then(back.Node.TweenRotation(FaceOn, time).Eased(Ease.Linear));
        flip.Looped(Math.Max(loopCount, 1), LoopKind.BackAndForth).WhenStopped(func.AsCallback());
        return flip;
    }

    /// <summary>Abandons the card's sequence and begins an empty one.</summary>
    public TweenSequence Init()
    {
        sequence?.Stop();
        return sequence = new TweenSequence();
    }

    /// <summary>Adds a pause to the sequence.</summary>
    public void AppendInterval(float time) => Sequence.ThenWait(time);

    /// <summary>Adds a tween to the end of the sequence.</summary>
    public void Append(Tween tween) => Sequence.Then(tween);

    /// <summary>Adds a tween that plays along with the last one added.</summary>
    public void Join(Tween tween) => Sequence.With(tween);

    /// <summary>Has a function called when a tween completes.</summary>
    public void OnComplete(Tween tween, LuaFunction? call) => tween.WhenFinished(call.AsCallback());

    /// <summary>Has a tween wait before it starts.</summary>
    public void SetDelay(Tween tween, float delay) => tween.Delayed(delay);

    /// <summary>Moves the card to a local position, then calls <c>func()</c>.</summary>
    public Tween StartMove(Vector3 dest, float time, LuaFunction? func = null) =>
        Node.TweenLocalPosition(dest, time).WhenFinished(func.AsCallback());

    /// <summary>Scales the card, then calls <c>func()</c>.</summary>
    public Tween StartScale(Vector3 dest, float time, LuaFunction? func = null) =>
        Node.TweenScale(dest, time).WhenFinished(func.AsCallback());

    protected override void OnDisable() => Set(CardState.Front);
}

/// <summary>The side of a <see cref="Card"/> that shows.</summary>
public enum CardState
{
    Front = 0,
    Back = 1,
}

/// <summary>How rare a <see cref="Card"/> is.</summary>
public enum CardQuality
{
    Green,
    Blue,
    Purple,
}
