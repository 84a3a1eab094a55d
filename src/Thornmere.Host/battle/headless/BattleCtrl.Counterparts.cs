namespace Thornmere.Host.Battle;

// What a headless battle offers so that it can be driven like a shown one.
public sealed partial class BattleCtrl
{
    private readonly Formations<string?> formations = StartingFormations();

    public void SetBattleState(string name) => battle?.SetBattleState(name);

    public BattleState? CreateState(string name) => battle?.mapList.GetValueOrDefault(name);

    public void CreateTeam(OrderedDictionary<int, HeroPlayer> wave, bool fixedSlot) =>
        battle?.CreateTeam(wave, fixedSlot);

    public void CreateHero(int index, HeroPlayer player, bool fixedSlot) =>
        battle?.CreateHero(index, player, fixedSlot);

    /// <inheritdoc cref="StoryLevelBattle.CreateFixedSoltHero"/>
    public bool CreateFixedSoltHero(HeroPlayer player) => battle?.CreateFixedSoltHero(player) ?? false;

    /// <summary>Does nothing: fighters start with the values that they were made with.</summary>
    public void ActiveAddTemp() { }

    /// <summary>Does nothing: a headless battle has no neutral fighter.</summary>
    public void CreateNeutral(HeroPlayer? role) { }

    /// <summary>Does nothing: a headless battle keeps no record.</summary>
    public void OnBattle(ActivateEffectData data) { }

    /// <summary>Always empty: a headless battle has no faction bonuses.</summary>
    public Dictionary<int, List<int[]>> EnabledRacialAttr(HeroPlayer?[] players) => [];

    public void InitFormation(int type, int index, string id) => formations.Set(type, index, id);

    public string?[]? GetFormation(int type, int index) => formations.Row(type, index);

    private static Formations<string?> StartingFormations()
    {
        var lineUps = new Formations<string?>();
        lineUps.Prepare((int)BattleType.Chapter, teams: 1);
        lineUps.Prepare((int)BattleType.Escape, teams: 1);
        lineUps.Prepare((int)BattleType.DeadRising, teams: 2);
        return lineUps;
    }
}
