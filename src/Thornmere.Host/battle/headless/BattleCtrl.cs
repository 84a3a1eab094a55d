namespace Thornmere.Host.Battle;

/// <summary>The rules of a headless battle: one round, a time limit, and no bonuses.</summary>
public sealed partial class BattleCtrl : IBaseCtrl
{
    private const int SceneRow = 1;

    public bool AutoFight;
    public bool AutoSkill = true;
    public float PlaySpeed = 1;
    public bool PlayPause;
    public string chapterId = "30000001";
    public int totalPlayTime;

    private StoryLevelBattle? battle;
    private bool startTimer;
    private MyRandom? random;
    private WaveClock? _waves;

    public BattleCtrl(GameCtrl game) => Ctrl = game;

    /// <summary>Whether the battle is in progress.</summary>
    public bool InDungeon { get; private set; }

    /// <summary>The seconds that are left.</summary>
    public float PlayTimeCount { get; private set; }

    public BattleType type { get; private set; }

    /// <summary>Where the fighters appear and where they take their stand.</summary>
    public ScenePointConfig sceneConfig { get; private set; } = new();

    public BattleState? battleState => battle?.State;

    /// <summary>Starts the battle at once, or logs why it cannot start.</summary>
    public void EnterBattle(BattleDataInfo info)
    {
        if (!info.CheckPlayable())
            return;

        if (ConfigMap.Instance.sceneConfigMap.GetConfig(SceneRow) is not { } points)
        {
            info.Refuse($"scene.conf has no points of type {SceneRow}");
            return;
        }

        (InDungeon, sceneConfig, type) = (true, points, (BattleType)info.exeClass);
        battle = new StoryLevelBattle(info) { Ctrl = Ctrl };
        battle.Start();
        SetBattleState(BattleState.Birth);
        random = new MyRandom(info.randIntSeed, 0, ConstDefine.WAN);
        PlayTimeCount = info.gattleTimelimit;
        _waves = WaveClock.For(info);
        startTimer = true;
    }

    public void Update(float frameTime)
    {
        if (!InDungeon || !startTimer || PlayPause)
            return;

        PlayTimeCount = Math.Max(PlayTimeCount - frameTime, 0);
        if (PlayTimeCount == 0)
            OnAfterBattle(false);

        battleState?.Update(frameTime);
        _waves?.Advance(frameTime, battle!);
    }

    /// <summary>Decides what a death means. Types that are not named here run to their time limit.</summary>
    public void CheckComplete()
    {
        switch (type)
        {
            case BattleType.Chapter or BattleType.Escape or BattleType.UnionDay or BattleType.UnionActive:
                RecordResult(noStock: true);
                break;
            case BattleType.DeadRising:
                battle!.SendSubstitute();
                RecordResult(noStock: battle.battleData.playersDef.Count == 0);
                break;
        }
    }

    /// <param name="noStock">Whether the defenders have no wave left to send.</param>
    public void RecordResult(bool noStock)
    {
        var sides = Ctrl!.RoleCtrl.Sides;
        if (sides.NoAttackerLeft || (sides.NoDefenderLeft && noStock))
            OnAfterBattle(false);
    }

    /// <summary>Ends the battle. The result goes no further.</summary>
    public void OnAfterBattle(bool state)
    {
        if (!InDungeon)
            return;

        startTimer = AutoFight = InDungeon = false;
        Ctrl!.SendResult();
    }

    /// <summary>A draw of this battle's own generator. The fighters roll through the battle manager instead.</summary>
    public int Random() => InDungeon && random is not null
        ? random.NextInt()
        : throw new InvalidOperationException("Dungeon Not Set Random Seed!!!");
}
