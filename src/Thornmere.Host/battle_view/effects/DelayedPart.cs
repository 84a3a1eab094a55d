namespace Thornmere.Host.BattleView;

/// <summary>Holds one part of an effect back for a while, at the speed that the effect is shown at.</summary>
public abstract class DelayedPart : Entity
{
    private const float NotStarted = 0.0001f;

    /// <summary>Seconds from the start of the effect.</summary>
    public float delayTime = 1;

    private bool isOver = true;
    private float timeCount;

    private protected abstract bool HasTarget { get; }

    /// <summary>Starts the wait again.</summary>
    /// <param name="playerSpeed">Its maker's quickness.</param>
    public void ResetTime(float playerSpeed)
    {
        this.playerSpeed = playerSpeed;
        timeCount = 0;
        HoldBack();
    }

    public override void SetPlaySpeed(object? obj) => BaseSpeed = Convert.ToSingle(obj, null);

    // The effect's holder sees to these for all its parts.
    public override void Remove(float delay) { }

    public override void OnDarken(bool state) { }

    public override void OnPause(object? obj) { }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (timeCount < NotStarted)
            HoldBack();
    }

    protected override void OnUpdate()
    {
        if (isOver || !HasTarget)
            return;

        timeCount += DisplayDelta;
        if (timeCount < delayTime)
            return;

        SwitchTarget(on: true);
        Enabled = false;
        isOver = true;
    }

    private protected abstract void SwitchTarget(bool on);

    private void HoldBack()
    {
        isOver = false;
        if (HasTarget)
            SwitchTarget(on: false);
    }
}

/// <summary>Shows a part of an effect after a delay.</summary>
public sealed class DelayEffect : DelayedPart
{
    public SceneObject? target;

    private protected override bool HasTarget => target.Exists();

    private protected override void SwitchTarget(bool on) => target!.Active = on;
}

/// <summary>Plays an effect's sound after a delay.</summary>
public sealed class DelayEffectSound : DelayedPart
{
    public SoundSource? target;

    private protected override bool HasTarget => target.Exists();

    private protected override void SwitchTarget(bool on)
    {
        if (on)
            target!.Play();
        else
            target!.Stop();
    }
}
