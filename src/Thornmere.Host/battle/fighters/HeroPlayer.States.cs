namespace Thornmere.Host.Battle;

public partial class HeroPlayer
{
    private readonly List<RoleStateType> stateList = [];
    private readonly List<EffectKind> immuneList = [];
    private Dictionary<ActionType, PlayerAction> allStateMap = [];

    /// <summary>What the fighter is doing; null until it is placed in a battle.</summary>
    public PlayerAction? State { get; private set; }

    /// <summary>Whether the fighter can be aimed at.</summary>
    public bool CanSelect =>
        HasNode && isToDest && State is not null && !HasFallen && !HoldsAny(Hindrances.ToBeingAimedAt);

    /// <summary>Whether the fighter is free to start a cast.</summary>
    public bool CanAttack => !isShift && (!isPlay || Rules.AutoFight) && !HoldsAny(Hindrances.ToAttacking);

    /// <summary>Dead by a hit, or as a summon whose time is up.</summary>
    private bool HasFallen => State is RoleFail;

    /// <summary>Changes what the fighter is doing. Only with <paramref name="isInit"/> do the dead get up.</summary>
    public void SetPlayerState(ActionType type, bool isInit = false)
    {
        if (!allStateMap.TryGetValue(type, out var next))
        {
            Log.Error($"hero id:{conf.id} no state:{type}");
            return;
        }

        if (State is { } current)
        {
            if (current == next || (HasFallen && !isInit))
                return;

            current.Exit(type);
            current.DisableThis();

            // Leaving a cast ends its effects, and the passives which that sets off can kill.
            if (HasFallen && State != current)
                return;
        }

        State = next;
        next.EnableThis();
        next.Enter(this);
    }

    /// <summary>Whether an effect holds the fighter in a condition such as a stun.</summary>
    public bool CheckState(RoleStateType type) => stateList.Contains(type);

    /// <summary>Whether effects of a kind leave the fighter untouched.</summary>
    public bool CheckImmune(EffectKind type) => immuneList.Contains(type);

    /// <summary>Tells the actor to stand.</summary>
    public void OnIdle() => DispatchEvent(EventType.BATTLE_ONIDLE);

    /// <summary>Tells the actor to walk.</summary>
    public void OnMove() => DispatchEvent(EventType.BATTLE_ONMOVE);

    /// <summary>Tells the actor to fall down.</summary>
    public void OnFalldown() => DispatchEvent(EventType.BATTLE_ONFALLDOWN);

    /// <summary>Announces the fighter's death.</summary>
    public void OnDie() => DispatchEvent(EventType.BATTLE_ONDIED, ActivateEffectData.Between(this, null));

    internal void AddState(RoleStateType type) => stateList.Add(type);

    internal void RemoveState(RoleStateType type) => stateList.Remove(type);

    internal void AddImmune(EffectKind type) => immuneList.Add(type);

    internal void RemoveImmune(EffectKind type) => immuneList.Remove(type);

    /// <summary>The states that this kind of fighter has.</summary>
    protected virtual PlayerAction[] CreateStateAction() => [];

    private bool HoldsAny(ReadOnlySpan<RoleStateType> types)
    {
        foreach (var held in stateList)
        {
            if (types.Contains(held))
                return true;
        }

        return false;
    }
}
