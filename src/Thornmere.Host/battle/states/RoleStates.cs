namespace Thornmere.Host.Battle;

/// <summary>Standing, and looking for something to cast.</summary>
public sealed class RoleIdle : PlayerAction
{
    public override ActionType Name => ActionType.Idle;

    protected override void Announce() => player.OnIdle();

    protected override void Act(float frameTime)
    {
        if (!player.CanAttack)
            return;

        player.SearchEnemy();
        if (player.currUseSkill is not null && !player.NoLockTarget)
            player.SetPlayerState(ActionType.Atk);
    }
}

/// <summary>Casting.</summary>
public sealed class RoleAtk : PlayerAction
{
    public override ActionType Name => ActionType.Atk;

    public override void Exit(ActionType next)
    {
        if (next is not (ActionType.Move or ActionType.Buff))
            player.StopAttack();
    }

    protected override void Act(float frameTime) => player.Attack();
}

/// <summary>Casting on for as long as an effect lasts; the effect ends with the state.</summary>
public sealed class RoleBuff : PlayerAction
{
    private SkillEffect? effect;

    public override ActionType Name => ActionType.Buff;

    public override void SetEffect(SkillEffect effect) => this.effect = effect;

    public override void Exit(ActionType next) => effect?.DelayDestroy = true;

    protected override void Act(float frameTime) => player.Attack();
}

/// <summary>Walking in to the battle.</summary>
public sealed class RoleShift : PlayerAction
{
    public override ActionType Name => ActionType.Shift;

    protected override void Announce() => player.OnMove();

    protected override void Act(float frameTime) => player.Shift(frameTime);
}

/// <summary>Lying on the ground, until no effect holds the fighter there.</summary>
public sealed class RoleFalldown : PlayerAction
{
    public override ActionType Name => ActionType.Falldown;

    protected override void Announce() => player.OnFalldown();

    protected override void Act(float frameTime)
    {
        if (!player.CheckState(RoleStateType.Falldown))
            player.SetPlayerState(ActionType.Idle);
    }
}

/// <summary>Waiting for a transformation to end.</summary>
public sealed class RoleTransform : PlayerAction
{
    public override ActionType Name => ActionType.Transform;
}

/// <summary>Dead.</summary>
public sealed class RoleFail : PlayerAction
{
    public override ActionType Name => ActionType.Fail;

    protected override void Announce() => player.OnDie();
}
