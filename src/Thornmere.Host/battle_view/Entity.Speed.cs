namespace Thornmere.Host.BattleView;

public partial class Entity
{
    private float baseSpeed = 1;
    private float speedScale = 1;

    /// <summary>Takes the battle's speed, but gives the speed that the object is shown at.</summary>
    public float BaseSpeed
    {
        get => speed;
        set => baseSpeed = value;
    }

    /// <summary>The factor by which somebody else's cut-in slows the object.</summary>
    public float SpeedScale
    {
        set => speedScale = value;
    }

    /// <summary>Set by the maker of an object that is born during somebody else's cut-in.</summary>
    internal bool isSlow { get; set; }

    /// <summary>Its maker's quickness.</summary>
    protected float playerSpeed { get; set; } = 1;

    protected float speed => baseSpeed * speedScale * playerSpeed;

    /// <summary>The seconds that this frame lasts for the object.</summary>
    protected float DisplayDelta => Frame.Delta * speed;

    /// <summary>The cut-ins that have begun and not ended since the object was enabled.</summary>
    protected int usebigskillCout { get; set; }

    /// <summary>Takes the battle's new speed.</summary>
    public virtual void SetPlaySpeed(object? obj)
    {
        InitComponent();
        baseSpeed = Convert.ToSingle(obj, null);
        foreach (var renderer in renderers)
            (renderer as ParticleEmitter)?.TimeScale = speed;
        foreach (var animator in animators)
            animator.Speed = speed;
    }

    /// <summary>Slows the object as for a cut-in, or stops doing so; takes a boolean.</summary>
    public virtual void SlowDown(object? obj)
    {
        speedScale = obj is true ? BattleManager.Instance.SlowRatio : 1;
        SetPlaySpeed(baseSpeed);
    }

    /// <summary>Hears that a cut-in begins; takes the caster's id.</summary>
    public virtual void UseBigskill(object? obj) => usebigskillCout++;

    /// <summary>Hears that a cut-in ends. The last of several gives the object its speed and colours back.</summary>
    public virtual void UsedBigskill(object? obj)
    {
        usebigskillCout = Math.Max(usebigskillCout - 1, 0);
        if (usebigskillCout > 0)
            return;

        SlowDown(false);
        OnDarken(false);
    }

    private protected void StandBack()
    {
        SlowDown(true);
        OnDarken(true);
    }
}
