namespace Thornmere.Host.Battle;

public sealed partial class BattleManager
{
    /// <summary>The real time that lets the scripts finish their call before the battle answers it.</summary>
    private const float Moment = 0.01f;

    private RoleControl? neutralControl;

    /// <summary>Starts a battle. One that cannot be played is refused with a reason in the log.</summary>
    public void EnterBattle(BattleDataInfo info)
    {
        var mode = ConfigMap.Instance.mapMapModelConfigMap.GetMapModelConfig(info.exeClass);
        if (mode is null)
            info.Refuse("mapmodule.conf has no such type");
        else if (info.CheckPlayable())
            Open(info, mode);
    }

    /// <summary>Ends the battle and forgets it, with the scripts' functions and whatever was still to come.</summary>
    public void Clear()
    {
        ForgetBattle();
        AutoSkill = false;
        (updateHeroFunc, checkBattleFunc, afterBattleFunc) = (null, null, null);
        SetSpeed(1);
        BattleMapManager.Existing?.Clear();
        ClearField();
    }

    private void Open(BattleDataInfo info, MapModelConfig mode)
    {
        if (battle is not null)
            GiveWayToNextBattle();

        RandomIndex = 0;
        recordFile = AppConstLua.RecordBattle ? new BattleRecord() : null;
        InDungeon = true;
        type = (BattleType)info.exeClass;
        mapModelConfig = mode;
        PlayOnly = mode.quit_button == 0;
        BattleMapManager.Instance.View(false);
        battle = new StoryLevelBattle(info);
        battle.Start();
        Later(Moment, Begin);
    }

    private void Begin(StoryLevelBattle current)
    {
        var info = current.battleData;
        SetBattleState(BattleState.Birth);
        random = new MyRandom(info.randIntSeed, 0, ConstDefine.WAN);
        _waves = WaveClock.For(info);
        if (type == BattleType.Chapter)
            ChapterStay = info.chapterStay;

        BattlePause = false;
        ActiveAddTemp();
        CreateNeutral(info.neutral, info.addNeutralSkill);
        UpNewHero(EveryHero);
    }

    private void CreateNeutral(HeroPlayer? role, List<int> skills)
    {
        if (role is null)
            return;

        neutralControl = RoleManager.Instance.CreateEntity(role, forBattle: true);
        neutralControl.Node.Forward = Vector3.UnitX;
        if (BattleMapManager.Instance.sceneConfig?.neutralList is [var marker, ..])
            role.Position = marker.Position;

        RoleManager.Instance.AddBattleRole(role, index: 0);
        role.SetTemp(null, skills);
        role.isToDest = true;
    }

    /// <summary>The scripts went from one battle straight to the next, so the map and their settings stay.</summary>
    private void GiveWayToNextBattle()
    {
        EventManager.Notify(EventType.CLEAR_SCENE);
        ForgetBattle();
        ClearField();
    }

    private void ForgetBattle()
    {
        timer.RemoveAll();
        InDungeon = AutoFight = PlayPause = BattlePause = startTimer = false;
        PlayTimeCount = usebigskillCout = battleCount = winCount = failCount = RandomIndex = 0;
        (battle, random, _waves) = (null, null, null);
    }

    private void ClearField()
    {
        RoleManager.Instance.ClearBattleRoles();
        neutralControl?.Destroy();
        neutralControl = null;
    }

    /// <summary>Runs a step of this battle after some real time, unless the battle has been cleared by then.</summary>
    private void Later(float seconds, Action<StoryLevelBattle> step)
    {
        if (battle is not { } scheduledBy)
            return;

        TimerManager.Instance.DelayCall(seconds, () =>
        {
            if (battle == scheduledBy)
                step(scheduledBy);
        });
    }
}
