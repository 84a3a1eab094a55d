namespace Thornmere.Host.Battle;

/// <summary>Passive triggers that everybody on the field hears.</summary>
public static class BattlefieldTriggers
{
    /// <summary>Fires on the attackers, then the defenders. Whoever leaves or joins meanwhile is passed over.</summary>
    public static void TriggerAll(this IBattlefield field, PassiveTrigType trigger, in ActivateEffectData data)
    {
        TriggerSide(field.CurrTeamIndex, trigger, data);
        TriggerSide(field.CurrHostileTeamIndex, trigger, data);
    }

    private static void TriggerSide(
        OrderedDictionary<long, HeroPlayer> side, PassiveTrigType trigger, in ActivateEffectData data)
    {
        using var fighters = FighterList.Rent();
        fighters.AddSide(side);
        foreach (var fighter in fighters)
        {
            if (side.TryGetValue(fighter.Id, out var present) && present == fighter)
                fighter.ExcutePassiveTrig(trigger, data);
        }
    }
}
