namespace Thornmere.Host.BattleView;

/// <summary>Knows who is in the battle on screen, gives fighters their actors, and fronts the roster.</summary>
public sealed partial class RoleManager : Singleton<RoleManager>, IBattlefield
{
    /// <summary>Stays empty; the line-up keeps the teams.</summary>
    public List<HeroPlayer[]> MyTeams { get; } = [];

    /// <inheritdoc cref="MyTeams"/>
    public List<HeroPlayer[]> HostileTeams { get; } = [];

    /// <inheritdoc cref="BattleSides.CurrNeutral"/>
    public HeroPlayer? CurrNeutral => Sides.CurrNeutral;

    /// <inheritdoc cref="BattleSides.CurrTeam"/>
    public HeroPlayer?[] CurrTeam => Sides.CurrTeam;

    /// <inheritdoc cref="BattleSides.CurrHostileTeam"/>
    public HeroPlayer?[] CurrHostileTeam => Sides.CurrHostileTeam;

    /// <inheritdoc cref="BattleSides.CurrTeamIndex"/>
    public OrderedDictionary<long, HeroPlayer> CurrTeamIndex => Sides.CurrTeamIndex;

    /// <inheritdoc cref="BattleSides.CurrHostileTeamIndex"/>
    public OrderedDictionary<long, HeroPlayer> CurrHostileTeamIndex => Sides.CurrHostileTeamIndex;

    private static BattleSides Sides => BattleManager.Instance.Sides;

    private static BattleMapManager Map => BattleMapManager.Instance;

    float IBattlefield.CenterX => Map.sceneConfig?.center?.Position.X ?? 0;

    Vector2 IBattlefield.Extent => new(Map.Bounds.MaxX, Map.Bounds.MaxZ);

    public override void Initialise()
    {
        base.Initialise();
        ShownBattle.Field = this;
    }

    /// <summary>Puts a fighter into a slot of its side, or into the neutral's place, and into the battle.</summary>
    public void AddBattleRole(HeroPlayer role, int index)
    {
        if (role.camp == CampType.Neutral)
            Sides.CurrNeutral = role;
        else
            Sides.Seat(role, index);

        AddBattleRole(role);
    }

    /// <summary>Counts a fighter among its side without a slot. It replaces one that has the same id.</summary>
    public void AddBattleRole(HeroPlayer role)
    {
        if (Sides.Enrol(role) is { } replaced)
            RemoveRoleEvent(replaced);

        AddRoleEvent(role);
    }

    /// <inheritdoc cref="BattleSides.Dismiss"/>
    public void RemoveBattleRole(CampType camp, int index) => Sides.Dismiss(camp, index);

    /// <inheritdoc cref="BattleSides.FreeSlot"/>
    public int GetHeroBattlePoint(CampType camp) => Sides.FreeSlot(camp);

    /// <summary>Sends everyone off the field.</summary>
    public void ClearBattleRoles()
    {
        BattleManager.Instance.InitFormation((int)BattleType.Chapter);
        Sides.Clear();
    }

    Vector3 IBattlefield.CheckRolePoint(Vector3 point) => Map.CheckRolePoint(point);

    void IBattlefield.ShakeScene() => Map.ShakeScene();

    void IBattlefield.Embody(HeroPlayer unit) => CreateEntity(unit, forBattle: true);

    void IBattlefield.Enlist(HeroPlayer unit, int? slot)
    {
        if (slot is { } index)
            AddBattleRole(unit, index);
        else
            AddBattleRole(unit);
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        UserSystem.Current.Dispose();
        foreach (var enemy in CurrHostileTeamIndex.Values.ToList())
            enemy.Dispose();

        Sides.Clear();
    }
}
