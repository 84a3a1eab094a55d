namespace Thornmere.Host.BattleView;

/// <summary>The line-up screen, where the player places heroes on the battle map opposite the defenders.</summary>
public sealed partial class ArrayArmyManager : Singleton<ArrayArmyManager>
{
    private const string TrialMap = "scene_2d_motel_left.prefab";

    private readonly ArryDefCore[] defCore;
    private int heroIndex;

    public ArrayArmyManager()
    {
        var numbers = Enumerable.Range(0, ConstDefine.MaxTeamCount).ToArray();
        heroCore = Array.ConvertAll(numbers, number => new ArrayHeroCore(this, number));
        defCore = Array.ConvertAll(numbers, number => new ArryDefCore(this, number));
    }

    /// <summary>The player's three teams.</summary>
    public ArrayHeroCore[] heroCore { get; set; }

    /// <summary>Whether the teams came from the attack formations, rather than the defence formations.</summary>
    public bool Forbattle { get; private set; } = true;

    /// <summary>The battle type that the screen was opened for.</summary>
    public int Type { get; private set; }

    /// <summary>The pair of teams that is shown, from 0.</summary>
    public int HeroIndex
    {
        get => heroIndex;
        set
        {
            heroIndex = value;
            for (var i = 0; i < defCore.Length; i++)
            {
                defCore[i].SetActive(i == value);
                heroCore[i].SetActive(i == value);
            }
        }
    }

    /// <summary>The player's team that is shown.</summary>
    public ArrayHeroCore CurrHeroCore => heroCore[heroIndex];

    private int TeamCount => Math.Min(ConstDefine.BattleTypeTeamCount.GetValueOrDefault(Type), defCore.Length);

    /// <summary>Loads a battle type's map and stands the stored formations and the defenders on it.</summary>
    public void OpenArray(bool forbattle, int type, TeamData?[]? teams, int index)
    {
        EventManager.Notify(EventType.CLEAR_SCENE);
        (heroIndex, Type, Forbattle) = (index, type, forbattle);
        InitScene();
        if (type == (int)BattleType.TryPlay)
            return;

        for (var i = 0; i < TeamCount; i++)
        {
            defCore[i].StartOpen(teams?.ElementAtOrDefault(i));
            heroCore[i].StartOpen();
        }

        HeroIndex = index;
        XUIManager.Instance.ActiveBattleRoot = false;
        StopListening();
        EventManager.Regist(EventType.SCENE_PRESS, OnPress);
    }

    /// <summary>Closes the screen and leaves the map for the battle.</summary>
    public void ClearArray()
    {
        StopListening();
        heroIndex = 0;
        foreach (var team in heroCore.Concat<ArrayTeam>(defCore))
            team.ClearArray();
        XUIManager.Instance.ActiveBattleRoot = true;
    }

    /// <summary>Closes the screen and releases the map.</summary>
    public void ReturnHome()
    {
        ClearArray();
        BattleMapManager.Instance.Clear();
    }

    private void InitScene()
    {
        var tables = ConfigMap.Instance;
        var name = (BattleType)Type switch
        {
            BattleType.Chapter => tables.levelConfigMap.GetLevelConfig(BattleManager.Instance.chapterId)?.scene,
            BattleType.TryPlay => TrialMap,
            _ => tables.mapMapModelConfigMap.GetMapModelConfig(Type)?.scene_fun,
        };
        BattleMapManager.Instance.LoadBattleMap(Type, name ?? "");
        BattleMapManager.Instance.View(true);
    }
}
