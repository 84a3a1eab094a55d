namespace Thornmere.Host.Battle;

/// <summary>Who is on the field: the body that the shown and the headless registry share.</summary>
internal sealed class BattleSides
{
    /// <summary>The attackers by slot.</summary>
    public HeroPlayer?[] CurrTeam { get; } = new HeroPlayer?[ConstDefine.MaxTeamRoleNum];

    /// <summary>The defenders by slot.</summary>
    public HeroPlayer?[] CurrHostileTeam { get; } = new HeroPlayer?[ConstDefine.MaxTeamRoleNum];

    /// <summary>Every living attacker by id, with or without a slot, in the order in which they came.</summary>
    public OrderedDictionary<long, HeroPlayer> CurrTeamIndex { get; } = [];

    /// <summary>Every living defender.</summary>
    public OrderedDictionary<long, HeroPlayer> CurrHostileTeamIndex { get; } = [];

    /// <summary>The fighter of neither side; only a shown battle has one.</summary>
    public HeroPlayer? CurrNeutral { get; set; }

    public bool NoAttackerLeft => CurrTeamIndex.Count == 0;

    public bool NoDefenderLeft => CurrHostileTeamIndex.Count == 0;

    /// <summary>The first empty slot of a side, or -1.</summary>
    public int FreeSlot(CampType side) => Array.IndexOf(SlotsOf(side), null);

    /// <summary>Gives a fighter a slot of its side.</summary>
    public void Seat(HeroPlayer role, int index) => Fill(SlotsOf(role.camp), index, role);

    /// <summary>Counts a fighter among the living of its side, and gives the one whose id it has taken over.</summary>
    public HeroPlayer? Enrol(HeroPlayer role)
    {
        if (IndexOf(role.camp) is not { } living)
            return null;

        var replaced = living.GetValueOrDefault(role.Id);
        living[role.Id] = role;
        return replaced;
    }

    /// <summary>Frees the slot of a fighter that has died and takes it off the list of the living.</summary>
    public void Bury(HeroPlayer role)
    {
        // A fighter of a wave that came without slots shares its index with the slot's holder, who stays.
        var slots = SlotsOf(role.camp);
        if (slots.ElementAtOrDefault(role.Index) == role)
            slots[role.Index] = null;

        IndexOf(role.camp)?.Remove(role.Id);
    }

    /// <summary>Sends the holder of a slot off the field.</summary>
    public void Dismiss(CampType side, int index)
    {
        if (SlotsOf(side).ElementAtOrDefault(index) is not { } role)
            return;

        IndexOf(side)!.Remove(role.Id);
        role.DispatchEvent(EventType.DESTROY);
        SlotsOf(side)[index] = null;
    }

    /// <summary>Sends everyone off the field. Only the neutral is disposed of; the others have owners.</summary>
    public void Clear()
    {
        Array.Clear(CurrTeam);
        Array.Clear(CurrHostileTeam);
        CurrNeutral?.Dispose();
        CurrNeutral = null;
        foreach (var role in CurrTeamIndex.Values.Concat(CurrHostileTeamIndex.Values).ToList())
            role.DispatchEvent(EventType.DESTROY);

        CurrTeamIndex.Clear();
        CurrHostileTeamIndex.Clear();
    }

    /// <summary>The neutral has no slots, and the index of a summon lies beyond those of its side.</summary>
    private static void Fill(HeroPlayer?[] slots, int index, HeroPlayer? role)
    {
        if (index >= 0 && index < slots.Length)
            slots[index] = role;
    }

    private HeroPlayer?[] SlotsOf(CampType side) => side switch
    {
        CampType.Atk => CurrTeam,
        CampType.Def => CurrHostileTeam,
        _ => [],
    };

    private OrderedDictionary<long, HeroPlayer>? IndexOf(CampType side) => side switch
    {
        CampType.Atk => CurrTeamIndex,
        CampType.Def => CurrHostileTeamIndex,
        _ => null,
    };
}
