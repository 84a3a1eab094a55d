namespace Thornmere.Host.BattleView;

/// <summary>One of the player's teams in the line-up.</summary>
public sealed partial class ArrayHeroCore(ArrayArmyManager lineUp, int number) : ArrayTeam(lineUp, number)
{
    internal LuaFunction? haloChangeFunc { get; set; }

    private protected override Node[] Places => Map.LeftSlotsOf(mIndex);

    private protected override Vector3 Facing => Vector3.UnitX;

    /// <summary>Takes the heroes of the stored formation.</summary>
    internal void StartOpen()
    {
        var formation = LineUp.Forbattle
            ? BattleManager.Instance.GetFormation(LineUp.Type, mIndex)
            : BattleManager.Instance.GetDefFormation(LineUp.Type, mIndex);
        Replace(formation ?? []);
    }

    internal override void SetActive(bool on)
    {
        EndDrag();
        base.SetActive(on);
    }

    internal override void ClearArray()
    {
        EndDrag();
        base.ClearArray();
    }

    internal ArrayCampSolt? SlotOf(long heroId) => heroList.Find(slot => slot.player?.Id == heroId);

    internal void Replace(long[] ids)
    {
        ClearArray();
        foreach (var (slot, id) in heroList.Zip(ids))
        {
            if (id > 0 && HeroOf(id) is { } hero)
                Fill(slot, hero);
        }
    }

    /// <summary>Puts a hero on the first idle slot, if there is one, and lights that slot's marker.</summary>
    internal void Add(long heroId)
    {
        var group = Map.IsInSecondGroup(mIndex) ? BattleMapManager.SecondGroup : BattleMapManager.FirstGroup;
        if (TakeIdleSlot(heroId) is { } slot)
            Map.LightGrid(slot.index, group);
    }

    /// <summary>Moves a hero to a slot, adding it first if need be. Whoever stood there takes its place.</summary>
    internal void Put(long heroId, int index)
    {
        EndDrag();
        var target = heroList[index];
        if (SlotOf(heroId) is null)
            Add(heroId);

        // The refresh that follows stands both on the markers of this team's own group: the first group's would put a
        // team of the second group over another team's slots.
        SlotOf(heroId)?.SwapWith(target);
    }

    internal void ClearArrayPlayer(long heroId)
    {
        EndDrag();
        SlotOf(heroId)?.Empty();
    }

    private protected override void ShowHalos() => Map.SetLeftHalo();

    private protected override void ResetTeam()
    {
        base.ResetTeam();
        haloChangeFunc.CallIfAlive();
    }

    private static HeroPlayer? HeroOf(long id)
    {
        var hero = RoleManager.Instance.GetHeroPlayer(id, all: true);
        if (hero is null)
            Log.Error($"No Player Uid:{id}");
        return hero;
    }

    private ArrayCampSolt? TakeIdleSlot(long heroId)
    {
        if (heroList.Find(slot => slot.player is null) is not { } idle || HeroOf(heroId) is not { } hero)
            return null;

        Fill(idle, hero);
        return idle;
    }
}
