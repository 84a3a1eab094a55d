/*
 * Keeps the fighter's passive skills by trigger and runs them when one is set off. InitPassive
 * rebuilds the map, runs the directly effective passives and then has InitAttr total the
 * attributes. After that, ExcutePassiveTrig looks up the groups for a trigger, RunPassive checks
 * their conditions, and ExcutePassiveAction applies each action to the targets it selects.
 */
namespace Thornmere.Host.Battle;

public partial class HeroPlayer
{
    private readonly Dictionary<PassiveTrigType, List<SkillGroupInfo>> passiveMap = [];
    private readonly List<SkillGroupInfo> addPassiveSkills = [];
    private int[] addSkills = [];

    /// <summary>Runs each of the fighter's passives for a trigger that is ready and whose conditions hold.</summary>
    public void ExcutePassiveTrig(PassiveTrigType trigger, ActivateEffectData data)
    {
        if (!passiveMap.TryGetValue(trigger, out var groups))
            return;
        if (data.activeTarget == this && data.skillEffect is { SparesCastersPassives: true })
            return;

        foreach (var group in groups)
        {
            // A record without an activeTarget, such as the default one from InitPassive, is
            // replaced by one with this fighter on both sides.
            if (group.CanExe())
                RunPassive(trigger, group, data.activeTarget is null ? ActivateEffectData.Between(this, this) : data);
        }
    }

    internal void InitPassive()
    {
        // AddPassiveAttr adds to what is there, so without this a bonus of 50 would count as 100
        // after a second call.
        RemovePassiveAttr();

        // The map's lists are dropped whole, never changed, so a trigger that is running finishes its own.
        passiveMap.Clear();
        addPassiveSkills.Clear();
        foreach (var id in addSkills.Concat(Equipments?.Skills() ?? []))
        {
            if (NewSkillAtLevel(id) is { IsPassive: true } group)
                addPassiveSkills.Add(group);
        }

        foreach (var group in passiveSkills.Concat(addPassiveSkills))
            SetPassiveMap(passiveMap, group);

        // Has to come before InitAttr, which adds passiveAttr into the fixed and current values.
        ExcutePassiveTrig(PassiveTrigType.DirectlyEffective, default);
        InitAttr();
    }

    internal static void SetPassiveMap(Dictionary<PassiveTrigType, List<SkillGroupInfo>> map, SkillGroupInfo group)
    {
        var trigger = (PassiveTrigType)group.SubType;
        // Keeps the order of arrival, so the fighter's own passives run before those from
        // addSkills and equipment.
        map[trigger] = [.. map.GetValueOrDefault(trigger) ?? [], group];
    }

    internal bool ExcutePassiveCondition(SkillCondition code, List<int> values, in ActivateEffectData data) =>
        PassiveConditions.Holds(this, code, values, data);

    internal void ExcutePassiveAction(PassiveTrigType trigger, PassiveActionConfig action, in ActivateEffectData data)
    {
        // Standing bonuses are worked out before the battle, when nobody can be aimed at yet.
        var checkState = trigger != PassiveTrigType.DirectlyEffective;
        using var targets = FilterTarget(
            (TargetGroup)action.tar_type, (TargetRule)action.tar_subtype, action.tar_param, checkState, data);
        foreach (var target in targets)
            PassiveActions.Run(this, target, action, data);
    }

    private void RunPassive(PassiveTrigType trigger, SkillGroupInfo group, in ActivateEffectData data)
    {
        for (var i = 0; i < group.TypeCon.Count; i++)
        {
            if (!ExcutePassiveCondition((SkillCondition)group.TypeCon[i], group.ValuesOf(i), data))
                return;
        }

        // Reached only when every condition holds, so a failed check costs no cooldown. It
        // precedes the actions, in case one of them sets off this group's trigger again.
        group.ResetCD();
        foreach (var action in group.PassiveActions)
            ExcutePassiveAction(trigger, action, data);
    }
}
