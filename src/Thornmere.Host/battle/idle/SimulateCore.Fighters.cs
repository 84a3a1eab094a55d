namespace Thornmere.Host.Battle;

public sealed partial class SimulateCore
{
    private const int RollLimit = 100;

    private readonly List<RoleControl> heroList = [];
    private readonly List<RoleControl> monsterList = [];

    /// <summary>Rows of a monster's table id and its weight.</summary>
    private List<List<int>> monsterWeight = [];

    private int startId = 100000;
    private int heroCount;

    /// <summary>Has the owned heroes of the chapter's line-up walk in, and hides the battle.</summary>
    public void DelayCreateHero()
    {
        timeId = heroCount = 0;
        foreach (var (slot, id) in (BattleManager.Instance.GetFormation((int)BattleType.Chapter, 0) ?? []).Index())
        {
            if (id <= 0 || RoleManager.Instance.GetHeroPlayer(id, all: false) is not { } hero)
                continue;

            heroCount++;
            WalkIn(hero, slot, sceneConfig.leftbirthList, sceneConfig.leftarryList, heroList, Vector3.UnitX);

            // It may have fallen in the last battle.
            hero.UpdateAttr(RoleAttrType.CurrentHP, int.MaxValue);
        }
        HedeSimulate();
    }

    public void CreateMonsters()
    {
        for (var slot = 0; slot < ConstDefine.MaxTeamRoleNum; slot++)
            CreateMonster(slot);
    }

    /// <summary>Has a monster of the heroes' level, chosen by weighted chance, walk in to a slot.</summary>
    public void CreateMonster(int index)
    {
        if (index is < 0 or >= ConstDefine.MaxTeamRoleNum)
        {
            Log.Error($"CreateMonster Error Index:{index}");
            return;
        }

        if (!isStart || ChooseMonster() is not { } row)
            return;

        var monster = new HeroRole(CampType.Def, new RoleBaseData
        {
            heroId = startId++,
            heroUnid = row,
            HGradeClass = 1,
            RoleAttrType = [RoleManager.Instance.MeanLevels],
        });
        // It is born off the map, and faces left with its first step in.
        WalkIn(monster, index, sceneConfig.rightbirthList, sceneConfig.rightarryhList, monsterList);
        monster.SetTemp(null, null);
    }

    /// <summary>Forgets the newest actor of a fallen monster, and fills its slot again at once.</summary>
    public void MonsterDead(long id, int index)
    {
        var fallen = monsterList.FindLastIndex(actor => actor.player?.Id == id);
        if (fallen >= 0)
            monsterList.RemoveAt(fallen);
        CreateMonster(index);
    }

    private static void WalkIn(
        HeroPlayer fighter, int slot, Node[] from, Node[] to, List<RoleControl> actors, Vector3? facing = null)
    {
        var actor = RoleManager.Instance.CreateEntity(fighter, forBattle: true);
        actor.Node.Position = from[slot].Position;
        if (facing is { } forward)
            actor.Node.Forward = forward;
        actors.Add(actor);

        fighter.SetDest(to[slot].Position);
        fighter.Index = slot;
        RoleManager.Instance.AddBattleRole(fighter, slot);
    }

    /// <summary>Every row rolls, and the highest roll times weight wins.</summary>
    private int? ChooseMonster()
    {
        (int? Id, long Score) best = (null, 0);
        foreach (var row in monsterWeight)
        {
            var score = (long)Chance.Below(1, RollLimit) * row.ElementAtOrDefault(1);
            if (score > best.Score)
                best = (row[0], score);
        }

        if (best.Id is null)
            Log.Error($"The idle battle has no monster: give row {DiscreteId.IdleMonsterWeights} a weight above 0.");
        return best.Id;
    }
}
