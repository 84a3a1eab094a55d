namespace Thornmere.Host.BattleView;

/// <summary>The actor of a pet, which follows its owner and flies at targets in place of a projectile.</summary>
public sealed class PetControl : RoleControl
{
    private bool _isIdling;

    /// <summary>Flies off with the owner's hit.</summary>
    [ScriptHidden]
    public void Attack(ActivateEffectData data)
    {
        if (player is null)
            return;

        player.SetPlayerState(ActionType.Atk);
        Object.Add<BulletItem>().SetCtrl(data, OnMoved);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (!forBattle || player is not { } pet)
            return;

        Listen(pet, EventType.BATTLE_ONIDLE, Hover);
        Listen(pet, EventType.BATTLE_ONMOVE, SetOff);
        pet.SetPlayerState(ActionType.Follow, isInit: true);
        if (pet.parent is not { } owner)
            return;

        Listen(owner, EventType.BATTLE_ONDIED, OnDie);
        Listen(owner, EventType.DESTROY, Destroy);
    }

    protected override void OnDie(ActivateEffectData data)
    {
        DestroySoon();
        OnFalldown();
    }

    // A pet that lags behind without a target changes state in every frame, which must not restart its motion.
    private void Hover()
    {
        if (!_isIdling)
            OnIdle();
        _isIdling = true;
    }

    private void SetOff()
    {
        if (player is { State: PetMove, lockTarget: null })
            return;

        _isIdling = false;
        OnMove();
    }

    private void OnMoved(ActivateEffectData data) =>
        Play(data.skill!.SkillConfig.bullet_image, loop: false, then: () => player?.SetPlayerState(ActionType.Follow));
}
