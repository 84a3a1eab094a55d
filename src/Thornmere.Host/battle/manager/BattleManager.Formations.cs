namespace Thornmere.Host.Battle;

public sealed partial class BattleManager
{
    private readonly Formations<long> formations = new();
    private readonly Formations<long> defFormations = new();

    /// <summary>Gives a battle type its empty line-ups, one for each of its teams, unless it has them.</summary>
    public void InitFormation(int type)
    {
        var teams = ConstDefine.BattleTypeTeamCount.GetValueOrDefault(type);
        formations.Prepare(type, teams);
        defFormations.Prepare(type, teams);
    }

    /// <summary>Puts a hero into a type's attack line-up. The index runs over all teams, five to a team.</summary>
    public void InitFormation(int type, int index, long id) => Prepared(formations, type).Set(type, index, id);

    /// <summary>The same for the defence line-up.</summary>
    public void InitDefFormation(int type, int index, long id) => Prepared(defFormations, type).Set(type, index, id);

    /// <summary>The five hero ids of one attacking team; none when the type has no such team.</summary>
    public long[]? GetFormation(int type, int index) => Prepared(formations, type).Row(type, index);

    /// <summary>The same for a defending team.</summary>
    public long[]? GetDefFormation(int type, int index) => Prepared(defFormations, type).Row(type, index);

    /// <summary>The faction bonuses of five slots: lists of {attribute, kind, value} by halo id.</summary>
    public OrderedDictionary<int, List<int[]>> EnabledCampAttr(HeroPlayer?[] players) => CampHalos.Of(players);

    /// <summary>The ids of the attackers' halos, each followed by a comma.</summary>
    public string AtkHaloIds() => HaloIds(Sides.CurrTeam);

    /// <summary>The ids of the defenders' halos, each followed by a comma.</summary>
    public string DefHaloIds() => HaloIds(Sides.CurrHostileTeam);

    private static string HaloIds(HeroPlayer?[] team) => string.Concat(CampHalos.Of(team).Keys.Select(id => $"{id},"));

    private Formations<long> Prepared(Formations<long> lineUps, int type)
    {
        InitFormation(type);
        return lineUps;
    }
}
