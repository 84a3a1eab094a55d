namespace Thornmere.Host.BattleView;

/// <summary>The actor of a pet, which follows its owner and flies at targets in place of a projectile.</summary>
public sealed class PetControl : RoleControl
{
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

        Listen(pet, EventType.BATTLE_ONIDLE, OnIdle);
        Listen(pet, EventType.BATTLE_ONMOVE, OnMove);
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

    private void OnMoved(ActivateEffectData data) =>
        Play(data.skill!.SkillConfig.bullet_image, loop: false, then: () => player?.SetPlayerState(ActionType.Follow));
}
