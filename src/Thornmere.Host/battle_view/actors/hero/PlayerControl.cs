/*
 * Ties a fighter's battle events to the handlers that show them, and sets up the bar, the pets and
 * the shaking. RoleControl.OnStart calls InitEvents in a battle, before this class gives the
 * fighter its first state, so the handlers are in place by then. OnDie starts the way out, and
 * OnDestroy gives back what the actor still holds. Outside a battle none of this is set up.
 */
namespace Thornmere.Host.BattleView;

/// <summary>The actor of a hero, a monster or a summon: it turns the fighter's events into things to see.</summary>
public sealed partial class PlayerControl : RoleControl
{
    private readonly List<PetControl> petControls = [];
    private BattleInjured? injured;

    /// <summary>Whether this is a guild's boss, which shows no bar.</summary>
    public bool IsUnionBoss() =>
        BattleManager.Instance.type is BattleType.UnionDay or BattleType.UnionActive && player?.camp == CampType.Def;

    /// <summary>Freezes the figure, or lets it move again.</summary>
    public void SkeletonState(bool state) => sk?.Enabled = state;

    public override void UseBigskill(object? obj)
    {
        base.UseBigskill(obj);
        // The fighter's own flag decides, not the id in obj, so a fighter in its own cut-in does
        // not stand back for another's.
        if (player is { UseBigskill: false })
            StandBack();
    }

    protected override void InitEvents()
    {
        // The base calls this with player set. Listen also records how to unsubscribe, which a
        // handler added directly with AddEventListener would miss.
        var role = player!;
        Listen(role, EventType.BATTLE_ATTACK, Attack);
        Listen(role, EventType.BATTLE_ATTACK_EFFECT, AttackEffect);
        Listen(role, EventType.BATTLE_SKILL_EFFECT, SkillEffect);
        Listen(role, EventType.BATTLE_EFFECT_ADD, AddEffect);
        Listen(role, EventType.BATTLE_EFFECT_EFFECTIVE, SkillEffective);
        Listen(role, EventType.BATTLE_EFFECT_NEW, AddBuff);
        Listen(role, EventType.BATTLE_EFFECT_DEL, RemoveBuff);
        Listen(role, EventType.BATTLE_SHOOT, Shoot);
        Listen(role, EventType.BATTLE_ONHPCHANGED, OnHpChanged);
        Listen(role, EventType.BATTLE_ONROLEHURT, OnPlayerHurt);
        Listen(role, EventType.BATTLE_ONRAGECHANGED, OnRageChanged);
        Listen(role, EventType.BATTLE_ONSHIELDCHANGED, OnShieldChanged);
        Listen(role, EventType.BATTLE_ONUSESHIELD, OnUseShield);
        Listen(role, EventType.BATTLE_ONIDLE, OnIdle);
        Listen(role, EventType.BATTLE_ONMOVE, OnMove);
        Listen(role, EventType.BATTLE_ONFALLDOWN, OnFalldown);
        Listen(role, EventType.BATTLE_ONSHIFT, OnRun);
        Listen(role, EventType.BATTLE_ONDEATH, OnBattleEventDeath);
        Listen(role, EventType.BATTLE_BUFFENDACTION, BuffEndAction);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The base returns early without a fighter, but that does not stop this method, so the
        // test is repeated.
        if (!forBattle || player is not { } role)
            return;

        injured = meshroot?.Object.GetOrAdd<BattleInjured>();
        timer.DelayCall(SecondsUntilBar, PutUpBar);

        // The new body of a transformation has no owner, and is woken by its effect.
        if (role.Type == RoleType.HERO)
            role.SetPlayerState(role.MoveToBattle ? ActionType.Shift : ActionType.Idle, isInit: true);
        else if (role.parent is not null)
            role.SetPlayerState(ActionType.Idle, isInit: true);

        foreach (var pet in role.pets)
            petControls.Add((PetControl)RoleManager.Instance.CreateEntity(pet, forBattle));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowPets(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ShowPets(false);
    }

    protected override void OnDie(ActivateEffectData data)
    {
        TakeDownBar();
        injured?.Shake = false;
        // A transforming fighter is destroyed by HandOver once its last motion is done; the usual
        // timed end could come first and cut that short.
        if (!isTransform)
            DestroySoon();
        OnFalldown();
    }

    protected override void OnDestroy()
    {
        // The base clears player and gives the model back, so nothing below may need either. Worn
        // effects hang from the actor's node, outside the model, and are removed here.
        base.OnDestroy();
        TakeDownBar();
        foreach (var buff in buffs.Values)
            buff.IfAlive()?.Remove(0);

        buffs.Clear();
        petControls.ForEach(pet => pet.Destroy());
    }

    private void ShowPets(bool shown)
    {
        // A pet can be gone while its entry is still in the list.
        foreach (var pet in petControls)
            pet.IfAlive()?.Object.Active = shown;
    }
}
