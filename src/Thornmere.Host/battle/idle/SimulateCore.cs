/*
 * Runs the idle battle's map from loading to its return to the object pool. Start picks the level,
 * places the map and brings on the heroes, which ends in hiding the battle, so ShowSimulate has to
 * follow. A non-null mapObj marks a started battle, and CreateMonster, UpdateChapter and
 * NextChapter do nothing without it. Start ignores a battle already started, so a new level needs
 * Clear first.
 */
namespace Thornmere.Host.Battle;

/// <summary>The idle battle's map, and whether it is shown.</summary>
public sealed partial class SimulateCore
{
    /// <summary>The map stands this far out on every axis, where the battle map's camera cannot see it.</summary>
    private const int MapOffset = 10000;

    private const float HeroReturnDelay = 0.1f;

    private SceneConfig sceneConfig = null!;
    private GameLevelConfig levelConfig = null!;
    private SceneObject? mapObj;
    private bool isActive = true;
    private bool isInit;
    /// <summary>
    /// The pending return of the heroes, or 0 for none; DelayCreateHero zeroes it when it runs.
    /// </summary>
    private int timeId;

    private bool isStart => mapObj is not null;

    /// <summary>Loads the map and brings the heroes on, hidden. Without a map nothing starts.</summary>
    public void Start()
    {
        var level = ConfigMap.Instance.levelConfigMap.GetLevelConfig(BattleManager.Instance.chapterId);
        if (isStart || level is null)
            return;

        levelConfig = level;
        Init();
        if (GamePoolManager.Instance.ObjPool.GetToCache(level.scene_onhook, isSelf: true) is not { } map)
            return;

        SetUp(map);
        DelayCreateHero();
    }

    public void HedeSimulate()
    {
        isActive = false;
        CancelHeroReturn();
        ResetState();
    }

    public void ShowSimulate()
    {
        isActive = true;
        ResetState();
        if (isStart && timeId == 0 && heroList.Count == 0 && heroCount > 0)
            timeId = TimerManager.Instance.DelayCall(HeroReturnDelay, DelayCreateHero);
    }

    /// <summary>Brings the map and the actors' speed into line with whether the battle is shown.</summary>
    public void ResetState()
    {
        if (mapObj is null)
            return;

        mapObj.Active = isActive;
        EventManager.Notify(EventType.CHANGE_SPEED, isActive ? BattleManager.Instance.PlaySpeed : 0f);
        heroList.ForEach(actor => actor.player?.DispatchEvent(EventType.PAUSE_PLAY));
    }

    public void Clear()
    {
        // A call left pending would bring heroes on after the map has gone.
        CancelHeroReturn();
        GamePoolManager.Instance.ObjPool.RetrunToCache(mapObj);
        mapObj = null;
        heroList.Clear();
        monsterList.Clear();
        ClearPath();
    }

    private void Init()
    {
        if (isInit)
            return;

        // Clear leaves this set, so the node last reached outlasts the map: after leaving at node
        // 3 and starting again at node 4, NextChapter still grows the path from 3.
        isInit = true;
        (currChapterId, currNodeId) = (levelConfig.chapter, levelConfig.node);
        monsterWeight = ConfigMap.Instance.discreteDataConfigMap.GetConfig(DiscreteId.IdleMonsterWeights) ?? [];
    }

    private void SetUp(SceneObject map)
    {
        sceneConfig = map.FindBelow<SceneConfig>()
            ?? throw new InvalidDataException($"The idle map '{map.Name}' needs a {nameof(SceneConfig)}.");
        BattleMapManager.Instance.SetPlayeMapSide(sceneConfig.side, sceneConfig.baseY, MapOffset);

        map.Node.SetParent(null);
        map.Node.Position = new Vector3(MapOffset);
        map.KeepAcrossScenes();
        map.Active = true;
        // Set last, so a map that lacks its SceneConfig throws before the battle counts as
        // started.
        mapObj = map;
    }

    private void CancelHeroReturn()
    {
        if (timeId != 0)
            TimerManager.Instance.Remove(timeId);
        timeId = 0;
    }
}
