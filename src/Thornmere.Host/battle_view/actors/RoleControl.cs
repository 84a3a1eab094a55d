namespace Thornmere.Host.BattleView;

/// <summary>The body of a fighter on screen. In a battle it is also the fighter's clock.</summary>
public abstract partial class RoleControl : Entity
{
    private const float SecondsUntilGone = 1;
    private const float UsualMoveSpeed = 5;

    private Action? _stopListening;
    private bool destroyValue;

    /// <summary>The fighter shown; nothing once the actor has been destroyed.</summary>
    public HeroPlayer? player { get; private set; }

    /// <summary>Whether the actor steps its fighter and shows its events, or only stands there.</summary>
    public bool forBattle { get; private set; }

    /// <summary>How fast the fighter walks.</summary>
    public float Speed => player?.MoveSpeed ?? UsualMoveSpeed;

    /// <summary>Delayed calls that run at the fighter's pace.</summary>
    protected XTimer timer { get; } = new();

    /// <summary>Whether the fighter stands still for now.</summary>
    private protected virtual bool IsHeld => player is { UseBigskill: true };

    /// <summary>Takes the actor off the screen; its model goes back to the pool.</summary>
    public override void Destroy()
    {
        if (destroyValue)
            return;

        destroyValue = true;
        timer.RemoveAll();
        ClearPlayer();
        Object.Destroy();
    }

    /// <summary>Forgets the fighter, and leaves the body standing.</summary>
    public void ClearPlayer()
    {
        if (player is not { } role)
            return;

        player = null;
        _stopListening?.Invoke();
        _stopListening = null;
        if (!forBattle)
            return;

        // Nobody else would end its cut-in, and the whole battle waits for that.
        if (role.UseBigskill)
            role.StopAttack();
        role.ClearListeners();
    }

    public override void UseBigskill(object? obj)
    {
        base.UseBigskill(obj);
        if (obj is not long caster || caster != player?.Id)
            return;

        usebigskillCout = 0;
        UsedBigskill(obj);
    }

    /// <summary>Outside a battle the living heroes stay.</summary>
    public override void ClearScene(object? obj)
    {
        SkFlicker(Color.Transparent);
        if (BattleManager.Instance.InDungeon || player is not { IsDie: false, Type: RoleType.HERO })
            Destroy();
    }

    internal void Portray(HeroPlayer role, bool inBattle)
    {
        (player, forBattle) = (role, inBattle);
        FindModel();

        // Not left to the start: a fighter can be sent away in the frame in which it came.
        if (this is not GhostControl)
            Listen(role, EventType.DESTROY, Destroy);
    }

    protected virtual void InitEvents() { }

    protected virtual void OnDie(ActivateEffectData data) { }

    protected override void OnStart()
    {
        if (player is not { } role)
            return;

        Stop();
        Play(ModelNames.Idle, loop: true);
        OnQuicknessChanged();
        if (forBattle)
        {
            InitEvents();
            ListenToSkeleton();
        }

        Listen(role, EventType.BATTLE_ONQUICKNESSCHANGED, OnQuicknessChanged);
        Listen(role, EventType.BATTLE_ONDIED, OnDie);
        Listen(role, EventType.BATTLE_RESETANIM, OnResetAnim);
        sk?.WearWeapon(exclusive: role.ExclusiveEquip?.Lv >= 0);
    }

    protected override void OnUpdate()
    {
        if (player is not { } role || !forBattle || IsHeld)
            return;

        var frameTime = DisplayDelta * role.Quicken;
        timer.Advance(frameTime);
        role.Update(frameTime);
    }

    protected override void OnLateUpdate()
    {
        timer.Fire();
        if (forBattle)
            player?.LateUpdate();
    }

    protected override void OnDestroy()
    {
        _stopListening?.Invoke();
        player = null;
        ReturnModel();
    }

    private protected void Listen(HeroPlayer role, EventType type, Action handler)
    {
        role.AddEventListener(type, handler);
        _stopListening += () => role.RemoveEventListener(type, handler);
    }

    private protected void Listen(HeroPlayer role, EventType type, Action<ActivateEffectData> handler)
    {
        role.AddEventListener(type, handler);
        _stopListening += () => role.RemoveEventListener(type, handler);
    }

    private protected void DestroySoon() => TimerManager.Instance.DelayCall(SecondsUntilGone, Destroy);
}
