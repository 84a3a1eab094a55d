/*
 * Reacts to what fighters report about themselves: arrivals, hits, kills and deaths. AddRoleEvent
 * subscribes a fighter and RemoveRoleEvent undoes it. In a dungeon, the last arrival starts the
 * fight, and hurt, kill and death reports are passed on as passive triggers. Outside one, only
 * BATTLE_ONDIED is listened to, and it leads to a kill report and drops.
 */
namespace Thornmere.Host.BattleView;

public sealed partial class RoleManager
{
    /// <summary>The items that a death in the idle battle drops.</summary>
    private static int[] dropIds =>
        ConfigMap.Instance.discreteDataConfigMap.GetConfig(DiscreteId.Drops) is [var items, ..] ? [.. items] : [];

    private void AddRoleEvent(HeroPlayer role)
    {
        role.AddEventListener(EventType.BATTLE_ONDIED, OnRoleDead);
        if (!BattleManager.Instance.InDungeon)
            return;

        role.AddEventListener(EventType.MOVE_DEST, OnMoveDest);
        role.AddEventListener(EventType.BATTLE_ONHURT, OnBattleEventHurt);
        role.AddEventListener(EventType.BATTLE_ONKILL, OnBattleEventKill);
        role.AddEventListener(EventType.BATTLE_ONDEATH, OnBattleEventDeath);
    }

    /// <summary>
    /// Takes off all five listeners without asking for the mode, so it covers whichever branch
    /// AddRoleEvent took.
    /// </summary>
    private void RemoveRoleEvent(HeroPlayer role)
    {
        role.RemoveEventListener(EventType.BATTLE_ONDIED, OnRoleDead);
        role.RemoveEventListener(EventType.MOVE_DEST, OnMoveDest);
        role.RemoveEventListener(EventType.BATTLE_ONHURT, OnBattleEventHurt);
        role.RemoveEventListener(EventType.BATTLE_ONKILL, OnBattleEventKill);
        role.RemoveEventListener(EventType.BATTLE_ONDEATH, OnBattleEventDeath);
    }

    private void OnRoleDead(ActivateEffectData data)
    {
        var role = data.Source;
        Sides.Bury(role);
        if (BattleManager.Instance.InDungeon)
        {
            BattleManager.Instance.CheckComplete(role);
            return;
        }

        // Only the death of a Def fighter is reported as a kill, but drops appear where a fighter
        // of either side fell.
        if (role.camp == CampType.Def)
            SimulateManager.Instance.Killed(role.Id, role.Index);
        DropManager.Instance.Show(role.Position, dropIds);
    }

    /// <summary>The fight starts when the last of the ten slots' holders has walked in.</summary>
    private void OnMoveDest()
    {
        // An empty slot is null and does not match the pattern, so it holds nothing up: with three
        // against two, five arrivals are enough. AutoFight, set at the end, keeps later arrivals
        // from starting the fight again.
        if (BattleManager.AutoFight || CurrTeam.Concat(CurrHostileTeam).Any(role => role is { isToDest: false }))
            return;

        for (var slot = 0; slot < ConstDefine.MaxTeamRoleNum; slot++)
        {
            CurrTeam[slot]?.ExcutePassiveTrig(PassiveTrigType.BeginBattle, default);
            CurrHostileTeam[slot]?.ExcutePassiveTrig(PassiveTrigType.BeginBattle, default);
        }

        CurrNeutral?.ExcutePassiveTrig(PassiveTrigType.BeginBattle, default);
        BattleManager.AutoFight = true;
    }

    private void OnBattleEventHurt(ActivateEffectData data) => TellEveryone(PassiveTrigType.OneHurt, data);

    private void OnBattleEventKill(ActivateEffectData data) => TellEveryone(PassiveTrigType.OneKill, data);

    private void OnBattleEventDeath(ActivateEffectData data) => TellEveryone(PassiveTrigType.OneDeath, data);

    private void TellEveryone(PassiveTrigType trigger, in ActivateEffectData data)
    {
        this.TriggerAll(trigger, data);
        CurrNeutral?.ExcutePassiveTrig(trigger, data);
    }
}
