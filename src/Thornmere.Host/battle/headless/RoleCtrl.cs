namespace Thornmere.Host.Battle;

/// <summary>The registry of a headless battle's fighters. It hears of their deaths and passes them on.</summary>
public sealed class RoleCtrl : IBaseCtrl
{
    public readonly List<HeroPlayer[]> MyTeams = [];
    public readonly List<HeroPlayer[]> HostileTeams = [];
    public readonly Dictionary<long, HeroPlayer> roledatas = [];

    public RoleCtrl(GameCtrl game) => Ctrl = game;

    /// <inheritdoc cref="BattleSides.CurrTeam"/>
    public HeroPlayer?[] CurrTeam => Sides.CurrTeam;

    /// <inheritdoc cref="BattleSides.CurrHostileTeam"/>
    public HeroPlayer?[] CurrHostileTeam => Sides.CurrHostileTeam;

    /// <inheritdoc cref="BattleSides.CurrTeamIndex"/>
    public OrderedDictionary<long, HeroPlayer> CurrTeamIndex => Sides.CurrTeamIndex;

    /// <inheritdoc cref="BattleSides.CurrHostileTeamIndex"/>
    public OrderedDictionary<long, HeroPlayer> CurrHostileTeamIndex => Sides.CurrHostileTeamIndex;

    internal BattleSides Sides { get; } = new();

    private BattleCtrl Rules => Ctrl!.BattleCtrl;

    public void ClearBattleRoles() => Sides.Clear();

    /// <inheritdoc cref="BattleSides.FreeSlot"/>
    public int GetHeroBattlePoint(CampType side) => Sides.FreeSlot(side);

    /// <summary>Counts a fighter among its side, in a slot when one is given, and listens for its end.</summary>
    public void AddBattleRole(HeroPlayer role, int? index = null)
    {
        if (index is { } slot)
            Sides.Seat(role, slot);

        if (Sides.Enrol(role) is { } replaced)
            StopListening(replaced);

        role.AddEventListener(EventType.BATTLE_ONDIED, OnRoleDead);
        if (!Rules.InDungeon)
            return;

        role.AddEventListener(EventType.BATTLE_ONKILL, OnBattleEventKill);
        role.AddEventListener(EventType.BATTLE_ONDEATH, OnBattleEventDeath);
    }

    public void RemoveBattleRole(CampType side, int index) => Sides.Dismiss(side, index);

    /// <summary>Gives a fighter a bare body. It is in no scene, so it goes when the fighter does.</summary>
    public void CreateGameObject(HeroPlayer player) => player.GO = SceneObject.Template("fighter");

    public void OnRoleDead(ActivateEffectData data)
    {
        Sides.Bury(data.activeTarget!);
        if (Rules.InDungeon)
            Rules.CheckComplete();
    }

    public void OnBattleEventKill(ActivateEffectData data) => Ctrl!.TriggerAll(PassiveTrigType.OneKill, data);

    public void OnBattleEventDeath(ActivateEffectData data) => Ctrl!.TriggerAll(PassiveTrigType.OneDeath, data);

    /// <summary>The end of a fighter that has turned into another must not take its successor off the field.</summary>
    private void StopListening(HeroPlayer role)
    {
        role.RemoveEventListener(EventType.BATTLE_ONDIED, OnRoleDead);
        role.RemoveEventListener(EventType.BATTLE_ONKILL, OnBattleEventKill);
        role.RemoveEventListener(EventType.BATTLE_ONDEATH, OnBattleEventDeath);
    }
}
