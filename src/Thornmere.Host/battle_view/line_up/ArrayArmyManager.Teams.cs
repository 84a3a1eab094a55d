namespace Thornmere.Host.BattleView;

public sealed partial class ArrayArmyManager
{
    /// <summary>The player's shown team by slot, as last published.</summary>
    public HeroPlayer?[] AtkPlayers => CurrHeroCore.players;

    /// <summary>The shown defenders by slot.</summary>
    public HeroPlayer?[] DefPlayers => defCore[heroIndex].players;

    /// <summary>Five entries for each team in use: a slot's hero once its actor has arrived, or else nothing.</summary>
    public List<HeroPlayer?> AllAtkPlayers =>
        [.. TeamsInUse.SelectMany(team => team.heroList).Select(slot => slot.IsNull ? null : slot.player)];

    private IEnumerable<ArrayHeroCore> TeamsInUse => heroCore.Take(TeamCount);

    /// <summary>Whether somebody stands on every team in use.</summary>
    public bool IsCompleteFormation() => TeamsInUse.All(team => team.heroList.Exists(slot => !slot.IsNull));

    /// <summary>Sets the function that is called each time one of the player's teams is published.</summary>
    public void RegistHaloChange(LuaFunction? f) => Array.ForEach(heroCore, team => team.haloChangeFunc = f);

    /// <summary>
    /// Adds a hero to the shown team or takes it off. A hero whose first team is another one is left where it is,
    /// even when it also stands on the shown team.
    /// </summary>
    public void CreatePlayerToArray(long heroId)
    {
        var team = TeamOf(heroId);
        if (team < 0)
            CurrHeroCore.Add(heroId);
        else if (team == heroIndex)
            CurrHeroCore.ClearArrayPlayer(heroId);
        CurrHeroCore.Refresh();
    }

    /// <summary>Puts a hero on a slot of the shown team. Whoever stood there takes the slot that it leaves.</summary>
    public void CreatePlayerToArrayIndex(long heroId, int index)
    {
        CurrHeroCore.Put(heroId, index);
        CurrHeroCore.Refresh();
    }

    /// <summary>Replaces the shown team; 0 leaves a slot empty.</summary>
    public void CreatePlayersToArray(long[] ids)
    {
        CurrHeroCore.Replace(ids);
        CurrHeroCore.Refresh();
    }

    /// <summary>Empties all of the player's teams, or only the one shown.</summary>
    public void Clear(bool all)
    {
        foreach (var team in all ? heroCore : [CurrHeroCore])
            team.ClearArray();
        CurrHeroCore.Refresh();
    }

    /// <summary>Takes a hero off a team.</summary>
    public void ClearArrayPlayer(int team, long heroId)
    {
        heroCore[team].ClearArrayPlayer(heroId);
        if (team == heroIndex)
            CurrHeroCore.Refresh();
    }

    /// <summary>Reorders the player's teams, given their present numbers in the new order, counted from 1.</summary>
    public void SwapTeam(int[] newIndexs)
    {
        Array.ConvertAll(newIndexs, number => heroCore[number - 1]).CopyTo(heroCore, 0);
        foreach (var (number, team) in heroCore.Index())
            team.mIndex = number;
        HeroIndex = heroIndex;
    }

    /// <summary>The number of the first team that a hero is on; -1 for none.</summary>
    internal int TeamOf(long heroId) => Array.FindIndex(heroCore, team => team.SlotOf(heroId) is not null);
}
