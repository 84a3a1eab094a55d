/*
 * Builds the data for a trial battle and keeps its monsters ready for return. The constructor
 * enlists the monsters once, and Describe puts their team data into the battle's description
 * beside a new attacking team. When BattleManager finds no defender left, ReviveMonsters fields
 * the kept fighters, which live until Dispose.
 */
namespace Thornmere.Host.Battle;

/// <summary>The ready-made battle in which a hero is tried out against three monsters that keep coming back.</summary>
internal sealed class TrialBattle : IDisposable
{
    private const int TimeLimit = 1989;
    /// <summary>
    /// BattleManager seeds its dice with this, so every trial starts from the same seed.
    /// </summary>
    private const int Seed = 100;
    private const int CompanionRow = 20099987;
    private const long TriedHeroId = 100000000;
    private const int FirstMonsterSlot = 2;

    /// <summary>
    /// The index is the slot. Reading starts at FirstMonsterSlot, so slots 2, 3 and 4 get 21200005,
    /// 21200008 and 21200005.
    /// </summary>
    private static readonly int[] trialMonsterIds = [21200005, 21200005, 21200005, 21200008, 21200005];

    private readonly int tryPlayHeroQuality;
    private readonly int tryPlayHeroLv;
    private readonly TeamData tempMonsterDatas = new();
    private readonly OrderedDictionary<int, HeroPlayer> tempMonsterRoles = [];

    public TrialBattle(int quality, int lv)
    {
        (tryPlayHeroQuality, tryPlayHeroLv) = (quality, lv);
        // Quality and level must be set before this loop, because Enlist reads them.
        for (var slot = FirstMonsterSlot; slot < trialMonsterIds.Length; slot++)
        {
            var monster = Enlist(tempMonsterDatas, slot, trialMonsterIds[slot], FighterIds.Next());
            tempMonsterRoles.Add(slot, new HeroRole(CampType.Def, monster));
        }
    }

    /// <summary>The battle for a hero: in the front row beside a companion, or behind two when it is ranged.</summary>
    public BattleDataInfo Describe(HeroConfig hero, int exclusiveLv)
    {
        var team = new TeamData();
        var isMelee = hero.is_melee == 1;
        Enlist(team, slot: 0, CompanionRow, TriedHeroId + 1);
        if (!isMelee)
            Enlist(team, slot: 1, CompanionRow, TriedHeroId + 2);

        // A melee hero takes slot 1; a ranged one takes 3, as companions hold 0 and 1.
        Enlist(team, slot: isMelee ? 1 : 3, hero.id, TriedHeroId).heroExclusiveLv = exclusiveLv;

        var info = new BattleDataInfo
        {
            exeClass = (int)BattleType.TryPlay,
            gattleTimelimit = TimeLimit,
            randIntSeed = Seed,
        };
        info.AddAtkTeam(team);
        info.AddDefTeam(tempMonsterDatas);
        return info;
    }

    public void ReviveMonsters(StoryLevelBattle battle)
    {
        foreach (var (slot, monster) in tempMonsterRoles)
        {
            // The same fighter object returns to its own slot on every revival.
            battle.CreateHero(slot, monster, fixedSlot: true);
            monster.SetTemp(null, null);
        }
    }

    public void Dispose()
    {
        foreach (var monster in tempMonsterRoles.Values)
            monster.Dispose();
    }

    /// <summary>
    /// The id links the role to its slot, so it must be unique within the team.
    /// </summary>
    private RoleBaseData Enlist(TeamData team, int slot, int row, long id)
    {
        var role = new RoleBaseData
        {
            heroId = id,
            heroUnid = row,
            HGradeClass = tryPlayHeroQuality,
            RoleAttrType = [tryPlayHeroLv],
        };
        team.AddRole(role);
        team.AddPos(slot, id);
        return role;
    }
}
