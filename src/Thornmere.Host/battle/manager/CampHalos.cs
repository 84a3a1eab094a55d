namespace Thornmere.Host.Battle;

/// <summary>The bonuses that a line-up earns by its mix of factions.</summary>
internal static class CampHalos
{
    /// <summary>The row of the halo table that rewards five different factions.</summary>
    private const int MixedCamp = 6;

    /// <summary>The bonuses by halo id, in the order in which the factions first appear.</summary>
    public static OrderedDictionary<int, List<int[]>> Of(HeroPlayer?[] team)
    {
        var table = ConfigMap.Instance.campHaloConfigMap;
        var factions = team.OfType<HeroPlayer>().GroupBy(hero => hero.Camp).ToList();
        var halos = new OrderedDictionary<int, List<int[]>>();
        if (factions.Count == ConstDefine.MaxTeamRoleNum)
        {
            Add(halos, table.GetConfig(MixedCamp), tier: 0);
            return halos;
        }

        foreach (var faction in factions.Where(faction => faction.Key != MixedCamp))
        {
            if (table.GetConfig(faction.Key) is { } halo)
                Add(halos, halo, halo.number.FindLastIndex(needed => faction.Count() >= needed));
        }

        return halos;
    }

    private static void Add(OrderedDictionary<int, List<int[]>> halos, CampHaloConfig? halo, int tier)
    {
        if (halo?.buff.ElementAtOrDefault(tier) is { } bonuses)
            halos.TryAdd(halo.id, bonuses.ConvertAll(bonus => bonus.ToArray()));
    }
}
