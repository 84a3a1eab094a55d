namespace Thornmere.Host.BattleView;

/// <summary>Anything that a battle shows. It keeps the battle's pace, and stands back for a cut-in.</summary>
public partial class Entity : Component
{
    private readonly List<Renderer> renderers = [];
    private readonly List<Animator> animators = [];
    private bool isInit;
    private bool pauseState;
    private bool darkenState;
    private bool initSkeleton;

    /// <summary>The node that places the object.</summary>
    public Node CacheTransform => Node;

    /// <summary>The object itself.</summary>
    public SceneObject CacheGameObject => Object;

    /// <summary>Finds, once, everything below the object that draws or moves.</summary>
    public void InitComponent()
    {
        if (!isInit)
            Gather();
    }

    /// <summary>Plays every particle emitter below the object.</summary>
    public void PlayParticle()
    {
        InitComponent();
        foreach (var renderer in renderers)
            (renderer as ParticleEmitter)?.Play();
    }

    /// <summary>Has the skeletons below the object start again after it is next enabled.</summary>
    public void InitAnim() => initSkeleton = true;

    /// <summary>Gives the children back to the pool and destroys the object.</summary>
    public virtual void Remove(float delay)
    {
        for (var i = Node.ChildCount - 1; i >= 0; i--)
            BattlePool.Return(Node.Child(i).Object);

        Object.Destroy();
    }

    /// <summary>Greys the object, or gives it its colours back.</summary>
    public virtual void OnDarken(bool state)
    {
        InitComponent();
        if (state == darkenState)
            return;

        darkenState = state;
        foreach (var renderer in renderers)
            renderer.IfAlive()?.Tint = state ? Color.Grey : Color.White;
    }

    /// <summary>Holds the particles or lets them go on; takes a boolean.</summary>
    public virtual void OnPause(object? obj)
    {
        InitComponent();
        if (obj is true == pauseState)
            return;

        pauseState = obj is true;
        if (pauseState)
            renderers.ForEach(renderer => (renderer as ParticleEmitter)?.Pause());
        else
            PlayParticle();
    }

    /// <summary>Called when the battle scene is emptied.</summary>
    public virtual void ClearScene(object? obj) { }

    internal IEnumerator<Wait> DelayInit()
    {
        yield return Wait.EndOfFrame;
        InitComponent();
    }

    internal IEnumerator<Wait> DelayResetAnim()
    {
        yield return Wait.EndOfFrame;
        foreach (var skeleton in Object.FindAllBelow<Skeleton>(includeInactive: true))
        {
            if (skeleton.Current is not { } motion)
                continue;

            skeleton.Play(motion.Name, skeleton.IsLooping);
            skeleton.Speed = speed;
        }
    }

    protected override void OnCreate() => InitComponent();

    protected override void OnEnable()
    {
        baseSpeed = BattleManager.Instance.PlaySpeed;
        usebigskillCout = 0;
        SlowDown(isSlow);

        // What comes out of the pool may still be grey from its last use.
        darkenState = true;
        OnDarken(false);

        FollowBattleEvents(EventManager.Regist);
        if (initSkeleton && Object.FindBelow<Skeleton>(includeInactive: true) is not null)
            StartRoutine(DelayResetAnim());
        initSkeleton = false;
    }

    protected override void OnDisable()
    {
        isSlow = false;
        FollowBattleEvents(EventManager.UnRegist);
    }

    private protected void Gather()
    {
        isInit = true;
        renderers.Clear();
        animators.Clear();
        Object.CollectBelow(renderers, includeInactive: true);
        Object.CollectBelow(animators, includeInactive: true);
    }

    private void FollowBattleEvents(Action<EventType, Action<object?>> change)
    {
        change(EventType.USE_BIGSKILL, UseBigskill);
        change(EventType.USED_BIGSKILL, UsedBigskill);
        change(EventType.CHANGE_SPEED, SetPlaySpeed);
        change(EventType.CLEAR_SCENE, ClearScene);
    }
}
