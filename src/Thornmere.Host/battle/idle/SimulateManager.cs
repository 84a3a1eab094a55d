namespace Thornmere.Host.Battle;

/// <summary>The endless battle behind the home screen. It decides nothing and reports nothing.</summary>
public sealed class SimulateManager : Singleton<SimulateManager>
{
    /// <summary>The heroes' head start, in seconds.</summary>
    private const float MonsterDelay = 2;

    private readonly XTimer timer = new();
    private LuaFunction? chapterChange;
    private bool isPlay = true;

    internal SimulateCore Core { get; } = new();

    /// <summary>Sets the battle up on the current level's idle map. It stays hidden until it is shown.</summary>
    public void StartOpen()
    {
        isPlay = true;
        Core.Start();
        timer.DelayCall(MonsterDelay, Core.CreateMonsters);
    }

    /// <summary>Shows the map and lets the fight go on.</summary>
    public void Show()
    {
        isPlay = true;
        Core.ShowSimulate();
        BattleManager.AutoFight = true;
    }

    /// <summary>Hides the map and freezes the fighters.</summary>
    public void Hide()
    {
        isPlay = false;
        Core.HedeSimulate();
        BattleManager.AutoFight = false;
    }

    /// <summary>Replaces a monster that has died in a slot.</summary>
    public void Killed(long id, int index) => Core.MonsterDead(id, index);

    /// <summary>Sets the function that is called when the chapter path has reached the current node.</summary>
    public void RegistNext(LuaFunction? f) => chapterChange = f;

    /// <summary>Calls that function.</summary>
    public void ChapterChange() => chapterChange.CallIfAlive();

    /// <summary>Takes the map and the path away. The fighters are the roles registry's to clear.</summary>
    public void Clear()
    {
        timer.RemoveAll();
        Core.Clear();
    }

    protected override void OnUpdate()
    {
        if (isPlay)
            timer.Advance(Frame.Delta);
    }

    protected override void OnLateUpdate()
    {
        if (isPlay)
            timer.Fire();
    }
}
