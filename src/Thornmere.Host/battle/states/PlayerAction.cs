namespace Thornmere.Host.Battle;

/// <summary>One state of a fighter's state machine.</summary>
public abstract class PlayerAction
{
    public virtual ActionType Name => ActionType.None;

    /// <summary>Seconds since the state was entered.</summary>
    public float TimeCount { get; private set; }

    protected HeroPlayer player { get; private set; } = null!;

    public virtual void Enter(HeroPlayer player)
    {
        this.player = player;
        TimeCount = 0;
        Announce();
    }

    public virtual void Update(float frameTime)
    {
        TimeCount += frameTime;
        Act(frameTime);
    }

    public virtual void Exit(ActionType next) { }

    public virtual void EnableThis() { }

    public virtual void DisableThis() { }

    public virtual void SetEffect(SkillEffect effect) { }

    /// <summary>Raises the event that has the actor show this state.</summary>
    protected virtual void Announce() { }

    /// <summary>What the fighter does in each step that it spends in this state.</summary>
    protected virtual void Act(float frameTime) { }
}
