namespace Thornmere.Host.BattleView;

public sealed partial class RoleManager
{
    /// <summary>The mean level of the first five heroes, as of <see cref="Init"/>.</summary>
    public int MeanLevels { get; private set; }

    private static UserSystem Roster => UserSystem.Current;

    /// <summary>Adds the player's heroes to the roster after logging in.</summary>
    public void Init(TeamData data)
    {
        AddRoles([.. data.Roles]);
        var first = Roster.players.Take(ConstDefine.MaxTeamRoleNum).ToList();
        MeanLevels = (int)(first.Sum(hero => (long)hero.GetAttr(RoleAttrType.Lv)) / Math.Max(first.Count, 1));
    }

    /// <summary>Adds heroes that the player owns.</summary>
    public void AddRoles(RoleBaseData[] args) => Recruit(args, Roster.AddPlayer);

    /// <summary>Adds borrowed heroes.</summary>
    public void AddLeaseRoles(RoleBaseData[] args) => Recruit(args, Roster.AddLeasePlayer);

    /// <summary>Adds heroes that are there for one occasion.</summary>
    public void AddTempRoles(RoleBaseData[] args) => Recruit(args, Roster.AddTempPlayer);

    /// <summary>Drops owned heroes by their ids.</summary>
    public void RemoveRoles(long[] args)
    {
        Array.ForEach(args, Roster.RemovePlayer);
        Roster.Sort();
    }

    /// <summary>Drops every borrowed hero.</summary>
    public void RemoveLeaseRoles() => Roster.RemoveLeasePlayers();

    /// <summary>Drops every temporary hero.</summary>
    public void RemoveTempRoles() => Roster.RemoveTempPlayers();

    /// <summary>Does nothing; <see cref="UpdateRoleInfo"/> takes effect at once.</summary>
    public void AddUpdateRole(HeroPlayer? hero) { }

    /// <summary>Gives a hero a new quality, level and exclusive level; a negative one stays as it is.</summary>
    public void UpdateRoleInfo(long uid, int quality, int lv, int exclusiveLv)
    {
        if (GetHeroPlayer(uid, all: true) is not { } hero)
            return;

        var level = lv < 0 ? hero.GetAttr(RoleAttrType.Lv) : lv;
        hero.UpdateData(new RoleBaseData
        {
            HGradeClass = quality < 0 ? hero.Quality : quality,
            HGradeInt = level,
            RoleAttrType = [level],
            heroExclusiveLv = exclusiveLv < 0 ? hero.ExclusiveEquip?.Lv ?? exclusiveLv : exclusiveLv,
        });
    }

    /// <summary>The owned hero of an id; with <paramref name="all"/> also a borrowed or temporary one.</summary>
    public HeroPlayer? GetHeroPlayer(long id, bool all = false) =>
        (all ? Roster.players : Roster.basePlayers).Find(hero => hero.Id == id);

    /// <summary>The first team of the line-up that holds a hero, or -1.</summary>
    public int IsUpArray(long id) => ArrayArmyManager.Instance.TeamOf(id);

    /// <summary>Replaces the owned hero that has the same id.</summary>
    internal void UpdateRole(HeroPlayer hero)
    {
        Roster.RemovePlayer(hero.Id);
        Roster.AddPlayer(hero);
        Roster.Sort();
    }

    private static void Recruit(RoleBaseData[] records, Action<HeroPlayer> add)
    {
        foreach (var record in records)
            add(new HeroRole(CampType.Atk, record));

        Roster.Sort();
    }
}
